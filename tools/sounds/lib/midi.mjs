// A tiny Standard MIDI File writer (format 0, one track) for the SoundFont renderings.
import fs from "node:fs";

const varLen = (n) => {
  const bytes = [n & 0x7f];
  while ((n >>= 7) > 0) bytes.unshift((n & 0x7f) | 0x80);
  return bytes;
};

/**
 * Writes `notes` ({beat, beats, midi, velocity, channel}) with `programs` ({channel, program, bank}) at `bpm`.
 * Channel 9 is the General MIDI drum kit.
 */
export function writeMidi(file, { bpm, programs = [], notes }) {
  const ppq = 480;
  const events = [];
  for (const p of programs) {
    events.push({ tick: 0, order: 0, bytes: [0xb0 | p.channel, 0x00, p.bank ?? 0] });
    events.push({ tick: 0, order: 1, bytes: [0xc0 | p.channel, p.program] });
    if (p.volume != null) events.push({ tick: 0, order: 1, bytes: [0xb0 | p.channel, 0x07, p.volume] });
  }
  for (const n of notes) {
    const on = Math.round(n.beat * ppq), off = Math.round((n.beat + n.beats) * ppq);
    const ch = n.channel ?? 0;
    events.push({ tick: on, order: 3, bytes: [0x90 | ch, n.midi, n.velocity ?? 90] });
    events.push({ tick: off, order: 2, bytes: [0x80 | ch, n.midi, 0] });
  }
  events.sort((a, b) => a.tick - b.tick || a.order - b.order);
  const tempo = Math.round(60000000 / bpm);
  const track = [0x00, 0xff, 0x51, 0x03, (tempo >> 16) & 0xff, (tempo >> 8) & 0xff, tempo & 0xff];
  let last = 0;
  for (const e of events) { track.push(...varLen(e.tick - last), ...e.bytes); last = e.tick; }
  track.push(...varLen(ppq), 0xff, 0x2f, 0x00);
  const header = Buffer.from([0x4d, 0x54, 0x68, 0x64, 0, 0, 0, 6, 0, 0, 0, 1, (ppq >> 8) & 0xff, ppq & 0xff]);
  const len = Buffer.alloc(4); len.writeUInt32BE(track.length);
  fs.writeFileSync(file, Buffer.concat([header, Buffer.from("MTrk"), len, Buffer.from(track)]));
}
