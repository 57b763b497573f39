// Every recorded or rendered sound the game ships, by name (the file is assets/sounds/<name>.ogg, or
// assets/sounds/gpl/<name>.ogg for the GPL-2 Tux Paint files). `make(rate)` returns {samples, credit}.
import { opensfx, soundfont, sonicPi, tuxpaint } from "./lib/sources.mjs";
import { sox, synth } from "./lib/audio.mjs";

const rec = (name, make, extra = {}) => ({ name, make, maxSeconds: 2.5, kind: "effect", ...extra });
const sfx = (name, index, start = 0, duration = 0, extra = {}) => rec(name, (r) => opensfx(index, r, start, duration), extra);
const tux = (name, file, start = 0, duration = 0, extra = {}) => rec(name, (r) => tuxpaint(file, r, start, duration), { gpl: true, ...extra });

// A friendly voice made from a real growl: shifted in pitch, with optional extra sox effects.
const processed = (source, effects, note) => (rate) => {
  const got = source(rate);
  return { samples: sox(got.samples, rate, effects), credit: { ...got.credit, source: `${got.credit.source}; ${note}` } };
};

// The same cheerful motif (C E G C') for every melodic instrument, so a child compares the instruments, not tunes.
const MOTIF = [[0, 60], [1, 64], [2, 67], [3, 72]];
function phrase(program, presetName, { octave = 0, beats = 0.9, velocity = 100, bpm = 150, bank = 0, last = 1.6 } = {}) {
  return (rate) => soundfont({
    bpm,
    programs: [{ channel: 0, program, bank }],
    notes: MOTIF.map(([beat, midi], i) => ({ beat, beats: i === MOTIF.length - 1 ? last : beats, midi: midi + 12 * octave, velocity })),
  }, `preset ${bank}:${program} "${presetName}"`, rate);
}

// A short melody on one preset: [beat, midi note, beats held].
function tune(program, presetName, bpm, notes) {
  return (rate) => soundfont({
    bpm, programs: [{ channel: 0, program, bank: 0 }],
    notes: notes.map(([beat, midi, beats]) => ({ beat, beats, midi, velocity: 105 })),
  }, `preset 0:${program} "${presetName}"`, rate);
}

// Percussion on the General MIDI drum channel: [beat, note, velocity].
function kit(hits, presetName, bpm = 150) {
  return (rate) => soundfont({
    bpm, programs: [{ channel: 9, program: 0, bank: 0 }],
    notes: hits.map(([beat, midi, velocity]) => ({ beat, beats: 0.2, midi, velocity, channel: 9 })),
  }, `standard drum kit, ${presetName}`, rate);
}

// One effect preset (the GS sound-effect banks), held for `seconds`, struck at each of `onsets` (seconds).
function effectPreset(bank, program, presetName, seconds, midi = 60, onsets = [0]) {
  return (rate) => soundfont({ bpm: 60, programs: [{ channel: 0, program, bank }], notes: onsets.map((beat) => ({ beat, beats: seconds, midi, velocity: 110 })) },
    `preset ${bank}:${program} "${presetName}"`, rate, { reverb: false });
}

// A little drum pattern assembled from the CC0 Sonic Pi drum recordings.
function samplePattern(parts, beat) {
  return (rate) => {
    const loaded = new Map();
    const credits = [];
    for (const [, name] of parts) if (!loaded.has(name)) { const got = sonicPi(name, rate); loaded.set(name, got.samples); credits.push(got.credit); }
    const length = Math.max(...parts.map(([at, name]) => Math.round(at * beat * rate) + loaded.get(name).length));
    const out = new Float32Array(length);
    for (const [at, name, gain = 1] of parts) {
      const s = loaded.get(name), offset = Math.round(at * beat * rate);
      for (let i = 0; i < s.length; i++) out[offset + i] += s[i] * gain;
    }
    return {
      samples: out,
      credit: { source: credits.map((c) => c.source).join("; "), author: [...new Set(credits.map((c) => c.author))].join("; "), licence: "CC0-1.0" },
    };
  };
}

const growl = (rate) => opensfx(67, rate);

export const SOUNDS = [
  // Animals
  rec("animal.dog", effectPreset(1, 123, "Dog", 0.3, 60, [0, 0.35])),
  tux("animal.cat", "seasonal/halloween/blackcat.ogg"),
  sfx("animal.cow", 37),
  tux("animal.pig", "animals/mammals/pig.ogg"),
  sfx("animal.horse", 38),
  sfx("animal.sheep", 36),
  tux("animal.goat", "animals/mammals/bovines/goat.ogg"),
  tux("animal.chicken", "animals/birds/hen.ogg"),
  tux("animal.rooster", "animals/birds/rooster.ogg"),
  rec("animal.chick", effectPreset(3, 123, "Bird 2", 1.2, 84)),
  tux("animal.duck", "animals/birds/duck.ogg"),
  sfx("animal.lion", 67),
  tux("animal.tiger", "animals/mammals/cats/tiger.ogg", 0, 3),
  tux("animal.elephant", "animals/mammals/elephant.ogg"),
  sfx("animal.monkey", 68),
  tux("animal.frog", "animals/amphibians/frog.ogg"),
  tux("animal.owl", "animals/birds/owl.ogg"),
  sfx("animal.bird", 66),
  sfx("animal.songbird", 72),
  tux("animal.bee", "animals/insects/bee.ogg", 0, 3),
  tux("animal.mouse", "animals/mammals/rodents/mouse.ogg"),
  tux("animal.bear", "animals/mammals/bears/bear.ogg"),
  tux("animal.penguin", "animals/birds/penguin.ogg"),
  tux("animal.rabbit", "animals/mammals/rodents/rabbit.ogg"),
  tux("animal.hippo", "animals/mammals/hippopotamus.ogg"),
  tux("animal.chimp", "animals/mammals/apes/chimp.ogg"),
  tux("animal.fox", "animals/mammals/dogs/fox.ogg"),
  tux("animal.koala", "animals/marsupials/koala.ogg"),

  // Vehicles: each its own sound of its kind
  sfx("vehicle.carhorn", 35),
  // A taxi toots twice, higher than the car: the car horn's first 0.22 s, repeated and raised 3 semitones.
  rec("vehicle.taxi", processed((r) => opensfx(35, r), ["trim", "0", "0.22", "pad", "0", "0.1", "repeat", "1", "pitch", "300"],
    "first 0.22 s twice, raised 3 semitones (sox)")),
  rec("vehicle.minibus", (r) => opensfx(28, r, 0, 3)),
  // Two sirens that differ: the police's rising and falling wail, the ambulance's two-tone hee-haw.
  rec("vehicle.police", effectPreset(5, 125, "Siren", 2.6), { maxSeconds: 2.6 }),
  rec("vehicle.ambulance", tune(80, "Square Lead", 110, [[0, 74, 0.95], [1, 69, 0.95], [2, 74, 0.95], [3, 69, 0.95]]), { maxSeconds: 2.6 }),
  // The pull-away's air horn sits at 2.25-3.0 s of its recording.
  sfx("vehicle.truck", 26, 1.6, 1.8),
  sfx("vehicle.bus", 27, 0, 3),
  rec("vehicle.racecar", effectPreset(3, 125, "Car-Pass", 2.5), { maxSeconds: 2.6 }),
  // The engine preset played low and slow is a tractor's chug, played high a motorbike revving twice.
  rec("vehicle.tractor", effectPreset(1, 125, "Car-Engine", 2.4, 41)),
  rec("vehicle.motorcycle", effectPreset(1, 125, "Car-Engine", 1.1, 70, [0, 1.2])),
  // A scooter's little two-stroke motor: a buzzing sawtooth speeding up, made with sox.
  rec("vehicle.scooter", (r) => ({ samples: synth(r, 2.2, ["synth", "2.2", "sawtooth", "70:130", "tremolo", "28", "60", "lowpass", "1800", "fade", "0.1", "2.2", "0.4"]),
    credit: { source: "our own rendering with sox (a sawtooth from 70 to 130 Hz, tremolo 28 Hz, low-passed)", author: "Playtrain developers", licence: "MIT" } })),
  // A bicycle bell: ring-ring on the tinkle bell.
  rec("vehicle.bicycle", (r) => soundfont({ bpm: 60, programs: [{ channel: 0, program: 112, bank: 0 }],
    notes: [0, 0.09, 0.18, 0.27, 0.7, 0.79, 0.88, 0.97].map((beat) => ({ beat, beats: 0.3, midi: 96, velocity: 110 })) },
    `preset 0:112 "Tinkle Bell"`, r, { reverb: false })),
  sfx("vehicle.train", 4, 0, 3),
  sfx("vehicle.tram", 65, 0, 3),
  tux("vehicle.firetruck", "vehicles/emergency/firetruck.ogg", 5.4, 3), // the siren comes after a quiet start
  sfx("vehicle.jet", 9, 0, 3),
  sfx("vehicle.helicopter", 24, 0, 3),
  sfx("vehicle.ship", 6, 0, 3),
  // A rocket's roar: the supersonic jet's take-off, lowered 4 semitones and fuller in the bass.
  rec("vehicle.rocket", processed((r) => opensfx(59, r, 0, 3), ["pitch", "-400", "bass", "+6"], "lowered 4 semitones, bass raised 6 dB (sox)"), { maxSeconds: 3 }),
  rec("vehicle.ufo", effectPreset(8, 125, "StarShip", 2.6), { maxSeconds: 2.6 }),

  // Insects at the concert: a grasshopper's chirp and a hornet's buzz
  tux("insect.chirp", "animals/insects/grasshopper.ogg", 0, 2.5),
  tux("insect.buzz", "animals/insects/hornet.ogg", 0, 2.5),

  // Friendly monsters: real growls and voices, shifted
  rec("monster.growl", processed(growl, ["pitch", "-300", "reverb", "20"], "pitched down 3 semitones with a little room (sox)")),
  rec("monster.roar", processed(growl, ["pitch", "-700", "overdrive", "3", "20"], "pitched down 7 semitones, light overdrive (sox)")),
  rec("monster.grumble", processed((r) => tuxpaint("animals/mammals/bears/bear.ogg", r), ["pitch", "-400", "tempo", "1.2"], "pitched down 4 semitones, a little faster (sox)"), { gpl: true }),
  rec("monster.chatter", processed(growl, ["pitch", "900", "tempo", "1.4"], "pitched up 9 semitones, faster (sox)")),
  tux("monster.ghost", "seasonal/halloween/ghost.ogg"),
  rec("monster.robot", (r) => sonicPi("mehackit_robot1", r)),
  rec("monster.beeps", (r) => sonicPi("glitch_robot2", r)),
  sfx("monster.bubbles", 46),
  sfx("monster.slurp", 49),
  rec("monster.laugh", effectPreset(1, 126, "Laughs", 2), { maxSeconds: 2 }),

  // Celebration
  sfx("cheer.applause", 29, 0, 0, { maxSeconds: 3.5 }),
  rec("cheer.crowd", effectPreset(0, 126, "Applause", 3), { maxSeconds: 3 }),
  // Ta-ta-ta-taaa, ta-taaa on a real trumpet, for a finished puzzle.
  rec("cheer.fanfare", tune(56, "Trumpet", 150, [[0, 67, 0.3], [0.33, 67, 0.3], [0.67, 67, 0.3], [1, 72, 0.9], [2, 67, 0.4], [2.5, 72, 1.6]]), { maxSeconds: 3 }),
  // A cheeky two-note whistle, as a monkey would whistle to start the game.
  rec("cheer.whistle", tune(78, "Whistle", 120, [[0, 79, 0.3], [0.5, 84, 0.9]])),

  // Things
  // A clock's tick and tock: the kit's high and low wood blocks, half a second apart.
  rec("clock.ticktock", kit([[0, 76, 110], [1, 77, 100]], "High and Low Wood Block", 120)),
  tux("eat.crunch", "food/fruit/apple_red.ogg"), // a bite into an apple

  // Instruments
  rec("instrument.piano", phrase(0, "Yamaha Grand Piano")),
  rec("instrument.guitar", (r) => sonicPi("guit_em9", r), { maxSeconds: 2.5 }),
  rec("instrument.bell", phrase(14, "Tubular Bells", { bpm: 110 }), { maxSeconds: 3 }),
  rec("instrument.trumpet", phrase(56, "Trumpet")),
  rec("instrument.violin", phrase(40, "Violin", { bpm: 120, beats: 1 })),
  rec("instrument.flute", phrase(73, "Flute", { octave: 1, beats: 1 })),
  rec("instrument.saxophone", phrase(65, "Alto Sax", { octave: -1 })),
  rec("instrument.banjo", phrase(105, "Banjo")),
  rec("instrument.accordion", phrase(21, "Accordion", { beats: 1 })),
  rec("instrument.drums", samplePattern([[0, "drum_bass_hard"], [1, "drum_snare_hard"], [2, "drum_bass_hard"], [2.5, "drum_bass_hard", 0.7],
    [3, "drum_snare_hard"], [3.5, "drum_tom_hi_hard", 0.8], [3.75, "drum_tom_mid_hard", 0.8], [4, "drum_cymbal_hard", 0.8]], 0.4), { maxSeconds: 2.8 }),
  rec("instrument.longdrum", samplePattern([[0, "tabla_na"], [1, "tabla_ghe1"], [1.5, "tabla_te1"], [2, "tabla_na"], [3, "tabla_ghe2"],
    [3.5, "tabla_tun1"]], 0.4), { maxSeconds: 2.5 }),
  rec("instrument.maracas", kit([[0, 70, 110], [0.5, 70, 70], [1, 70, 110], [1.5, 70, 70], [2, 70, 110], [2.5, 70, 70], [3, 70, 120]], "Maracas")),
];
