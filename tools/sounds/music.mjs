// The tunes: one for the home screen and one per land, each a seamless loop of a minute or more, rendered from the
// FluidR3 SoundFont. No drums and no shrill timbres, so they can run under the games for a long time; the reverb
// tail past the last bar is folded onto the start, so a loop has no seam.
//
// The home tune is written out note by note. The lands' tunes are composed here from a seeded random walk over the
// chord tones (the same notes every run), in the form A A B A of eight bars each, so a child hears a phrase come back.
import { soundfont } from "./lib/sources.mjs";

// ---- The home tune: 16 bars in C major at 92 beats per minute, a vibraphone answered by a flute, then the first
// eight bars again with both, so the loop lasts over a minute.

const HOME_CHORDS = [[48, 0], [43, 0], [45, 1], [41, 0], [48, 0], [41, 0], [43, 0], [48, 0],
  [41, 0], [48, 0], [43, 0], [45, 1], [41, 0], [48, 0], [43, 0], [48, 0]];

const HOME_MELODY = [
  [[0, 1, 76], [1, 1, 79], [2, 0.5, 76], [2.5, 0.5, 74], [3, 1, 72]],
  [[0, 1, 74], [1, 0.5, 71], [1.5, 0.5, 74], [2, 2, 79]],
  [[0, 1, 72], [1, 1, 76], [2, 1, 81], [3, 1, 79]],
  [[0, 1.5, 77], [1.5, 0.5, 76], [2, 1, 74], [3, 1, 72]],
  [[0, 1, 76], [1, 1, 79], [2, 1, 84], [3, 1, 79]],
  [[0, 1, 81], [1, 0.5, 79], [1.5, 0.5, 77], [2, 1, 76], [3, 1, 77]],
  [[0, 1, 74], [1, 0.5, 76], [1.5, 0.5, 77], [2, 1, 79], [3, 1, 71]],
  [[0, 3, 72]],
  [[0, 0.5, 69], [0.5, 0.5, 72], [1, 1, 77], [2, 1.5, 81], [3.5, 0.5, 79]],
  [[0, 1, 79], [1, 1, 76], [2, 1, 72], [3, 1, 76]],
  [[0, 0.5, 74], [0.5, 0.5, 76], [1, 0.5, 74], [1.5, 0.5, 71], [2, 1, 67], [3, 1, 71]],
  [[0, 1, 72], [1, 1, 76], [2, 2, 81]],
  [[0, 0.5, 81], [0.5, 0.5, 79], [1, 1, 77], [2, 1, 72], [3, 1, 77]],
  [[0, 1, 76], [1, 1, 79], [2, 1.5, 84], [3.5, 0.5, 79]],
  [[0, 1, 77], [1, 1, 76], [2, 1, 74], [3, 1, 71]],
  [[0, 2.5, 72]],
];

function homeBars() {
  const order = [...Array(16).keys(), ...Array(8).keys()];
  return order.map((bar, i) => ({ chord: HOME_CHORDS[bar], melody: HOME_MELODY[bar], answer: i >= 8 }));
}

// ---- The lands' tunes ----------------------------------------------------------------------------------------------

const MAJOR = [0, 2, 4, 5, 7, 9, 11];
// Chords as scale degrees (0 = I); a phrase is eight bars, the last one home.
const PHRASE_A = [0, 4, 5, 3, 0, 3, 4, 0];
const PHRASE_B = [3, 0, 4, 5, 3, 0, 1, 4];
// Rhythms of one bar in beats; a phrase's last bar holds its note.
const RHYTHMS = [[1, 1, 1, 1], [1, 0.5, 0.5, 1, 1], [0.5, 0.5, 1, 2], [1, 1, 2], [1.5, 0.5, 1, 1], [2, 1, 1], [1, 1, 0.5, 0.5, 1]];

function random(seed) {
  let a = seed >>> 0;
  return () => {
    a = (a + 0x6d2b79f5) >>> 0;
    let t = Math.imul(a ^ (a >>> 15), 1 | a);
    t = (t + Math.imul(t ^ (t >>> 7), 61 | t)) ^ t;
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
}

// The triad on a scale degree, as MIDI notes above `tonic`, and whether it is minor.
function triad(tonic, degree) {
  const notes = [0, 2, 4].map((step) => {
    const d = degree + step;
    return tonic + MAJOR[d % 7] + 12 * Math.floor(d / 7);
  });
  return { notes, minor: notes[1] - notes[0] === 3 };
}

function composePhrase(tonic, chords, next) {
  let last = tonic + 16; // start on the third, an octave and a bit up
  const low = tonic + 9, high = tonic + 26;
  const scale = [];
  for (let n = low; n <= high; n++) if (MAJOR.includes(((n - tonic) % 12 + 12) % 12)) scale.push(n);
  return chords.map((degree, bar) => {
    const chord = triad(tonic, degree).notes.map((n) => n % 12);
    const final = bar === chords.length - 1;
    const rhythm = final ? [3] : RHYTHMS[Math.floor(next() * RHYTHMS.length)];
    let beat = 0;
    const melody = [];
    for (const length of rhythm) {
      const strong = beat % 1 === 0;
      let candidates = scale.filter((n) => (strong || final ? chord.includes(n % 12) : true) && Math.abs(n - last) <= (strong ? 7 : 2) && n !== last);
      if (final) candidates = scale.filter((n) => n % 12 === chord[0] % 12 || n % 12 === chord[2] % 12);
      candidates.sort((a, b) => Math.abs(a - last) - Math.abs(b - last));
      // A phrase ends on the nearest chord tone; elsewhere one of the three nearest.
      const pick = candidates[final ? 0 : Math.min(candidates.length - 1, Math.floor(next() * Math.min(3, candidates.length)))] ?? last;
      melody.push([beat, length, pick]);
      last = pick;
      beat += length;
    }
    return { degree, melody };
  });
}

function landBars({ tonic, seed }) {
  const next = random(seed);
  const a = composePhrase(tonic, PHRASE_A, next), b = composePhrase(tonic, PHRASE_B, next);
  return [...a.map((bar) => ({ ...bar })), ...a.map((bar) => ({ ...bar, answer: true })), ...b.map((bar) => ({ ...bar, swap: true })), ...a]
    .map((bar) => {
      const { notes, minor } = triad(tonic - 12, bar.degree);
      return { chord: [notes[0], minor ? 1 : 0], melody: bar.melody, answer: bar.answer, swap: bar.swap };
    });
}

/** The tunes by file name: the home screen's and each land's (bunny's balloons, hippo's letters, tiger's games). */
export const TUNES = [
  { name: "music.background", bpm: 92, bars: homeBars, programs: [[11, "Vibraphone", 100], [73, "Flute", 80], [49, "Slow Strings", 70], [32, "Acoustic Bass", 100]] },
  { name: "music.bunny", bpm: 112, bars: () => landBars({ tonic: 53, seed: 11 }), arpeggio: true,
    programs: [[12, "Marimba", 105], [9, "Glockenspiel", 60], [48, "Strings", 55], [33, "Fingered Bass", 95]] },
  { name: "music.hippo", bpm: 88, bars: () => landBars({ tonic: 55, seed: 23 }),
    programs: [[10, "Music Box", 100], [71, "Clarinet", 80], [89, "Warm Pad", 60], [32, "Acoustic Bass", 100]] },
  { name: "music.tiger", bpm: 104, bars: () => landBars({ tonic: 50, seed: 37 }), arpeggio: true,
    programs: [[108, "Kalimba", 110], [79, "Ocarina", 75], [48, "Strings", 55], [45, "Pizzicato Strings", 90]] },
];

/** Renders one tune as a seamless loop; returns {samples, credit, seconds}. */
export function renderTune(tune, rate) {
  const bars = tune.bars();
  const notes = [];
  bars.forEach(({ chord: [root, minor], melody, answer, swap }, bar) => {
    const start = bar * 4, last = bar === bars.length - 1;
    for (const [beat, beats, midi] of melody) {
      const velocity = beat % 1 === 0 ? 72 : 60;
      notes.push({ beat: start + beat, beats: beats * 0.92, midi, velocity, channel: swap ? 1 : 0 });
      if (answer) notes.push({ beat: start + beat, beats: beats * 0.92, midi, velocity: velocity - 18, channel: 1 });
    }
    const third = minor ? 3 : 4;
    for (const interval of [12, 12 + third, 19]) notes.push({ beat: start, beats: last ? 2.6 : 3.95, midi: root + interval, velocity: 38, channel: 2 });
    notes.push({ beat: start, beats: 1.8, midi: root - 12, velocity: 70, channel: 3 });
    if (!last) notes.push({ beat: start + 2, beats: 1.8, midi: root - 5, velocity: 60, channel: 3 });
    if (tune.arpeggio && !last) {
      [0, third, 7, 12].forEach((interval, i) => notes.push({ beat: start + i, beats: 0.5, midi: root + 12 + interval, velocity: 34, channel: 0 }));
    }
  });
  const names = tune.programs.map(([program, name]) => `0:${program} "${name}"`).join(", ");
  const got = soundfont({
    bpm: tune.bpm,
    programs: tune.programs.map(([program, , volume], channel) => ({ channel, program, volume })),
    notes,
  }, `presets ${names}`, rate);
  // Fold everything after the loop's end back onto its start.
  const loop = Math.round(bars.length * 4 * 60 / tune.bpm * rate);
  const out = got.samples.slice(0, loop);
  for (let i = loop; i < got.samples.length; i++) out[(i - loop) % loop] += got.samples[i];
  return { samples: out, seconds: loop / rate, credit: { ...got.credit, source: `${got.credit.source}; our own tune` } };
}
