// The background tune, rendered from the FluidR3 SoundFont: 16 bars in C major at 92 beats per minute (about 42 s),
// a vibraphone melody over soft strings and a round acoustic bass, the second half answered by a flute. No drums
// and no high, bright timbres, so it can run under every game for a long time. The reverb tail past the last bar is
// folded onto the start, so the loop has no seam.
import { soundfont } from "./lib/sources.mjs";

export const BPM = 92, BARS = 16;

// Chord roots (MIDI, octave 3) and minor flags per bar: I V vi IV I IV V I | IV I V vi IV I V I
const CHORDS = [[48, 0], [43, 0], [45, 1], [41, 0], [48, 0], [41, 0], [43, 0], [48, 0],
  [41, 0], [48, 0], [43, 0], [45, 1], [41, 0], [48, 0], [43, 0], [48, 0]];

// Melody per bar as [beat, beats, MIDI].
const MELODY = [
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

export function renderTune(rate) {
  const notes = [];
  for (let bar = 0; bar < BARS; bar++) {
    const start = bar * 4, last = bar === BARS - 1;
    for (const [beat, beats, midi] of MELODY[bar]) {
      const velocity = beat % 1 === 0 ? 72 : 60;
      notes.push({ beat: start + beat, beats: beats * 0.92, midi, velocity, channel: 0 });
      if (bar >= 8) notes.push({ beat: start + beat, beats: beats * 0.92, midi, velocity: velocity - 18, channel: 1 });
    }
    const [root, minor] = CHORDS[bar];
    for (const interval of [12, minor ? 15 : 16, 19]) notes.push({ beat: start, beats: last ? 2.6 : 3.95, midi: root + interval, velocity: 38, channel: 2 });
    notes.push({ beat: start, beats: 1.8, midi: root - 12, velocity: 70, channel: 3 });
    if (!last) notes.push({ beat: start + 2, beats: 1.8, midi: root - 5, velocity: 60, channel: 3 });
  }
  const got = soundfont({
    bpm: BPM,
    programs: [
      { channel: 0, program: 11, volume: 100 }, // Vibraphone
      { channel: 1, program: 73, volume: 80 }, // Flute
      { channel: 2, program: 49, volume: 70 }, // Slow Strings
      { channel: 3, program: 32, volume: 100 }, // Acoustic Bass
    ],
    notes,
  }, `presets 0:11 "Vibraphone", 0:73 "Flute", 0:49 "Slow Strings", 0:32 "Acoustic Bass"`, rate);
  // Fold everything after the loop's end back onto its start.
  const loop = Math.round(BARS * 4 * 60 / BPM * rate);
  const out = got.samples.slice(0, loop);
  for (let i = loop; i < got.samples.length; i++) out[(i - loop) % loop] += got.samples[i];
  return { samples: out, credit: { ...got.credit, source: `${got.credit.source}; our own tune` } };
}
