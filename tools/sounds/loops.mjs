// The concert band's loops: two bars at 120 beats per minute (exactly 4.0 s) each, in C major, so that any of them
// started together stay in time and sound like one band. Melodic parts come from the FluidR3 SoundFont, the drums
// from the CC0 Sonic Pi recordings. Nothing is trimmed (the first beat is the file's first sample) and the tail
// past the second bar is folded onto the start, so each loop has no seam.
import { soundfont, sonicPi } from "./lib/sources.mjs";

export const BPM = 120, BEATS = 8;
const BEAT = 60 / BPM;

const eighths = (start, ...midis) => midis.map((midi, i) => ({ beat: start + i * 0.5, beats: 0.45, midi, velocity: i % 2 === 0 ? 96 : 78 }));

// One instrument on channel 0.
function part(program, presetName, notes, volume = 100) {
  return (rate) => soundfont({ bpm: BPM, programs: [{ channel: 0, program, volume }], notes: notes.map((n) => ({ channel: 0, ...n })) },
    `preset 0:${program} "${presetName}"`, rate);
}

// Strummed chords C, Am, F, G on the beat, down and up, each string a little after the one before.
function strums() {
  const chords = [[48, 55, 60, 64], [45, 52, 57, 60], [41, 48, 53, 57], [43, 50, 55, 59]];
  const notes = [];
  for (let b = 0; b < 7; b++) {
    const down = b % 2 === 0;
    const chord = down ? chords[b >> 1] : [...chords[b >> 1]].reverse();
    chord.forEach((midi, i) => notes.push({ beat: b + i * 0.025, beats: b === 6 ? 1.6 : 0.9, midi, velocity: down ? 92 : 70 }));
  }
  return notes;
}

// Kick, snare and closed hi-hat, with a tom fill leading back to the top.
function drums(rate) {
  const hits = [];
  for (let i = 0; i < 12; i++) {
    const b = i * 0.5;
    if (i % 4 === 0) hits.push([b, "drum_bass_hard", 1]);
    if (i % 4 === 2) hits.push([b, "drum_snare_hard", 0.8]);
    hits.push([b, "drum_cymbal_closed", i % 2 === 0 ? 0.45 : 0.3]);
  }
  hits.push([6, "drum_tom_hi_hard", 0.8], [6.5, "drum_tom_mid_hard", 0.8], [7, "drum_tom_lo_hard", 0.9]);
  const loaded = new Map(), credits = [];
  for (const [, name] of hits) if (!loaded.has(name)) { const got = sonicPi(name, rate); loaded.set(name, got.samples); credits.push(got.credit); }
  const length = Math.round(BEATS * BEAT * rate);
  const out = new Float32Array(length);
  for (const [beat, name, gain] of hits) {
    const s = loaded.get(name), offset = Math.round(beat * BEAT * rate);
    for (let i = 0; i < s.length; i++) out[(offset + i) % length] += s[i] * gain;
  }
  return {
    samples: out,
    credit: { source: `${credits.map((c) => c.source).join("; ")}; our own two bars at ${BPM} beats per minute, looped`, author: [...new Set(credits.map((c) => c.author))].join("; "), licence: "CC0-1.0" },
  };
}

/** Every band loop: `make(rate)` returns {samples, credit} of exactly BEATS beats. */
export const LOOPS = [
  { name: "band.drums", make: drums },
  { name: "band.guitar", make: folded(part(25, "Acoustic Guitar (steel)", strums(), 90)) },
  { name: "band.piano", make: folded(part(0, "Yamaha Grand Piano", [
    ...eighths(0, 60, 64, 67, 72, 67, 64, 67, 64), ...eighths(4, 59, 62, 67, 71, 67, 62),
    { beat: 0, beats: 3.5, midi: 48, velocity: 80 }, { beat: 4, beats: 2.8, midi: 43, velocity: 80 }])) },
  { name: "band.trumpet", make: folded(part(56, "Trumpet", [
    { beat: 0, beats: 0.45, midi: 67 }, { beat: 0.5, beats: 0.45, midi: 72 }, { beat: 1, beats: 0.45, midi: 76 }, { beat: 1.5, beats: 1.4, midi: 79 },
    { beat: 4, beats: 0.45, midi: 77 }, { beat: 4.5, beats: 0.45, midi: 76 }, { beat: 5, beats: 0.45, midi: 74 }, { beat: 5.5, beats: 1.3, midi: 72 },
  ].map((n) => ({ velocity: 90, ...n })), 85)) },
  { name: "band.violin", make: folded(part(40, "Violin", [
    { beat: 0, beats: 0.95, midi: 67 }, { beat: 1, beats: 0.95, midi: 69 }, { beat: 2, beats: 1.9, midi: 71 },
    { beat: 4, beats: 0.95, midi: 74 }, { beat: 5, beats: 0.95, midi: 72 }, { beat: 6, beats: 1.1, midi: 67 },
  ].map((n) => ({ velocity: 88, ...n })))) },
];

// Cuts a rendering to exactly BEATS beats, adding whatever rings past the end back onto the start.
function folded(render) {
  return (rate) => {
    const got = render(rate);
    const length = Math.round(BEATS * BEAT * rate);
    const out = new Float32Array(length);
    for (let i = 0; i < got.samples.length; i++) out[i % length] += got.samples[i];
    return { samples: out, credit: { ...got.credit, source: `${got.credit.source}; our own two bars at ${BPM} beats per minute, looped` } };
  };
}
