// Signal helpers shared by the voice and sound tools: decoding through ffmpeg, WAV writing, trimming, fades,
// loudness (ITU-R BS.1770 / EBU R128), a peak limiter and Ogg Vorbis encoding through oggenc. Samples are mono
// Float32Arrays in −1…1.
import fs from "node:fs";
import os from "node:os";
import path from "node:path";
import crypto from "node:crypto";
import { spawnSync } from "node:child_process";

export function run(program, args, input) {
  const r = spawnSync(program, args, { input, maxBuffer: 1 << 30 });
  if (r.error) throw new Error(`${program}: ${r.error.message}`);
  if (r.status !== 0) throw new Error(`${program} ${args.join(" ")} failed: ${r.stderr.toString().trim()}`);
  return r.stdout;
}

export function has(program) {
  return spawnSync("sh", ["-c", `command -v ${program}`]).status === 0;
}

export const tmpDir = fs.mkdtempSync(path.join(os.tmpdir(), "playtrain-audio-"));
process.on("exit", () => fs.rmSync(tmpDir, { recursive: true, force: true }));
let tmpCount = 0;
export const tmpFile = (ext) => path.join(tmpDir, `${process.pid}-${tmpCount++}.${ext}`);

/** Decodes any file ffmpeg reads to mono at `rate`, optionally from `start` for `duration` seconds. */
export function decode(file, rate, start = 0, duration = 0) {
  const args = ["-v", "error", "-nostdin"];
  if (start > 0) args.push("-ss", String(start));
  if (duration > 0) args.push("-t", String(duration));
  args.push("-i", file, "-ac", "1", "-ar", String(rate), "-f", "f32le", "-");
  const bytes = run("ffmpeg", args);
  return new Float32Array(bytes.buffer, bytes.byteOffset, bytes.length >> 2).slice();
}

export function writeWav(file, samples, rate) {
  const buf = Buffer.alloc(44 + samples.length * 2);
  buf.write("RIFF", 0, "ascii"); buf.writeUInt32LE(36 + samples.length * 2, 4); buf.write("WAVE", 8, "ascii");
  buf.write("fmt ", 12, "ascii"); buf.writeUInt32LE(16, 16); buf.writeUInt16LE(1, 20); buf.writeUInt16LE(1, 22);
  buf.writeUInt32LE(rate, 24); buf.writeUInt32LE(rate * 2, 28); buf.writeUInt16LE(2, 32); buf.writeUInt16LE(16, 34);
  buf.write("data", 36, "ascii"); buf.writeUInt32LE(samples.length * 2, 40);
  for (let i = 0; i < samples.length; i++) {
    const v = Math.max(-1, Math.min(1, samples[i]));
    buf.writeInt16LE(Math.round(v * 32767), 44 + i * 2);
  }
  fs.writeFileSync(file, buf);
}

/** Runs sox effects (e.g. ["pitch", "-400"]) over the samples. */
export function sox(samples, rate, effects) {
  const input = tmpFile("wav"), output = tmpFile("wav");
  writeWav(input, samples, rate);
  // -R: repeatable (sox seeds its dither and effects randomly otherwise); float output: no second rounding.
  run("sox", ["-R", input, "-e", "floating-point", "-b", "32", output, ...effects]);
  const out = decode(output, rate);
  fs.rmSync(input); fs.rmSync(output);
  return out;
}

/** Renders `seconds` of sound from sox's own generators (e.g. ["synth", "2", "sine", "440"]) at `rate`. */
export function synth(rate, seconds, effects) {
  const output = tmpFile("wav");
  run("sox", ["-R", "-n", "-r", String(rate), "-c", "1", "-e", "floating-point", "-b", "32", output, ...effects]);
  const out = decode(output, rate);
  fs.rmSync(output);
  return out;
}

export const db = (x) => 20 * Math.log10(Math.max(x, 1e-12));
export const fromDb = (d) => Math.pow(10, d / 20);
export const peak = (s) => s.reduce((m, v) => Math.max(m, Math.abs(v)), 0);
export const scale = (s, g) => s.map((v) => v * g);

/**
 * Cuts leading and trailing silence: 5 ms windows quieter than `thresholdDb` below the loudest window are silence;
 * `leadMs` / `tailMs` of margin survive so soft onsets and breathy ends stay, then short fades remove clicks.
 */
export function trim(samples, rate, { thresholdDb = -45, leadMs = 15, tailMs = 60, fadeMs = 4 } = {}) {
  const win = Math.max(1, Math.round(rate * 0.005));
  const rms = [];
  for (let i = 0; i < samples.length; i += win) {
    let sum = 0; const end = Math.min(samples.length, i + win);
    for (let j = i; j < end; j++) sum += samples[j] * samples[j];
    rms.push(Math.sqrt(sum / (end - i)));
  }
  const floor = Math.max(...rms, 1e-9) * fromDb(thresholdDb);
  const first = rms.findIndex((r) => r > floor);
  if (first < 0) return samples;
  let last = rms.length - 1;
  while (last > first && rms[last] <= floor) last--;
  const start = Math.max(0, first * win - Math.round(rate * leadMs / 1000));
  const stop = Math.min(samples.length, (last + 1) * win + Math.round(rate * tailMs / 1000));
  return fade(samples.slice(start, stop), rate, fadeMs, fadeMs);
}

/** Linear fade-in and fade-out of the given lengths in milliseconds. */
export function fade(samples, rate, inMs, outMs) {
  const out = samples.slice();
  const fi = Math.min(out.length >> 1, Math.round(rate * inMs / 1000));
  const fo = Math.min(out.length >> 1, Math.round(rate * outMs / 1000));
  for (let i = 0; i < fi; i++) out[i] *= i / fi;
  for (let i = 0; i < fo; i++) out[out.length - 1 - i] *= i / fo;
  return out;
}

function biquad(x, b, a) {
  const y = new Float64Array(x.length);
  let x1 = 0, x2 = 0, y1 = 0, y2 = 0;
  for (let i = 0; i < x.length; i++) {
    const v = b[0] * x[i] + b[1] * x1 + b[2] * x2 - a[1] * y1 - a[2] * y2;
    x2 = x1; x1 = x[i]; y2 = y1; y1 = v; y[i] = v;
  }
  return y;
}

// The BS.1770 K-weighting (high shelf, then RLB high-pass) at any sample rate.
function kWeight(samples, rate) {
  let K = Math.tan(Math.PI * 1681.974450955533 / rate);
  const Vh = Math.pow(10, 3.999843853973347 / 20), Vb = Math.pow(Vh, 0.4996667741545416), Q1 = 0.7071752369554196;
  let a0 = 1 + K / Q1 + K * K;
  const shelf = biquad(samples,
    [(Vh + Vb * K / Q1 + K * K) / a0, 2 * (K * K - Vh) / a0, (Vh - Vb * K / Q1 + K * K) / a0],
    [1, 2 * (K * K - 1) / a0, (1 - K / Q1 + K * K) / a0]);
  K = Math.tan(Math.PI * 38.13547087602444 / rate);
  const Q2 = 0.5003270373238773;
  a0 = 1 + K / Q2 + K * K;
  return biquad(shelf, [1, -2, 1], [1, 2 * (K * K - 1) / a0, (1 - K / Q2 + K * K) / a0]);
}

/**
 * Integrated loudness in LUFS (BS.1770-4 gating: 400 ms blocks, 75 % overlap, −70 LUFS absolute and −10 LU
 * relative gates). A clip shorter than one block is measured as one block; clips under 2 s use a 10 ms block step.
 */
export function loudness(samples, rate) {
  const k = kWeight(samples, rate);
  // Clips under 2 s step their blocks by 10 ms, not 100 ms, so where a short word's edges fall decides nothing.
  const block = Math.round(rate * 0.4), hop = Math.round(rate * (samples.length < 2 * rate ? 0.01 : 0.1));
  const powers = [];
  const span = Math.min(block, k.length);
  for (let start = 0; start + span <= k.length; start += hop) {
    let sum = 0;
    for (let i = start; i < start + span; i++) sum += k[i] * k[i];
    powers.push(sum / span);
    if (span < block) break;
  }
  const lufs = (p) => -0.691 + 10 * Math.log10(Math.max(p, 1e-20));
  const mean = (ps) => ps.reduce((a, b) => a + b, 0) / ps.length;
  const aboveAbs = powers.filter((p) => lufs(p) > -70);
  if (aboveAbs.length === 0) return -70;
  const relative = lufs(mean(aboveAbs)) - 10;
  const gated = aboveAbs.filter((p) => lufs(p) > relative);
  return lufs(mean(gated));
}

/** A look-ahead peak limiter: no sample passes `ceilingDb`; gain recovers over `releaseMs`. */
export function limit(samples, rate, ceilingDb = -1, lookMs = 3, releaseMs = 40) {
  const ceiling = fromDb(ceilingDb);
  const n = samples.length, look = Math.max(1, Math.round(rate * lookMs / 1000));
  const need = new Float32Array(n);
  for (let i = 0; i < n; i++) need[i] = Math.min(1, ceiling / Math.max(Math.abs(samples[i]), 1e-9));
  // The gain at i is the smallest need within the look-ahead window, released smoothly afterwards.
  const gain = new Float32Array(n);
  const release = Math.exp(-1 / (rate * releaseMs / 1000));
  let g = 1;
  const windowMin = new Float32Array(n);
  const deque = [];
  for (let i = n - 1; i >= 0; i--) {
    while (deque.length && need[deque[deque.length - 1]] >= need[i]) deque.pop();
    deque.push(i);
    while (deque[0] > i + look) deque.shift();
    windowMin[i] = need[deque[0]];
  }
  for (let i = 0; i < n; i++) {
    g = windowMin[i] < g ? windowMin[i] : 1 - (1 - g) * release;
    if (g > windowMin[i]) g = windowMin[i];
    gain[i] = g;
  }
  return samples.map((v, i) => v * gain[i]);
}

/** Brings the clip to `targetLufs` with peaks at or below `ceilingDb`, limiting where the peaks would pass it. */
export function normalise(samples, rate, targetLufs, ceilingDb = -1) {
  let out = samples;
  for (let pass = 0; pass < 20; pass++) {
    const gain = targetLufs - loudness(out, rate);
    if (Math.abs(gain) < 0.05) break;
    out = limit(scale(out, fromDb(gain)), rate, ceilingDb);
  }
  return out;
}

/**
 * Encodes to Ogg Vorbis (mono) at quality `q`; the stream serial comes from the name so output is repeatable. Vorbis
 * rings around sharp attacks, so a clip limited to −1 dBFS can decode past full scale: the result is decoded and,
 * while its peak passes `maxPeakDb`, the clip is limited that much lower, at the same loudness, and encoded again.
 */
export function encodeOgg(file, samples, rate, q, name, maxPeakDb = -0.3) {
  const lufs = loudness(samples, rate);
  let input = samples;
  for (let pass = 0; pass < 6; pass++) {
    encodeOnce(file, input, rate, q, name);
    const over = db(peak(decode(file, rate))) - maxPeakDb;
    if (over <= 0) return;
    input = normalise(limit(input, rate, db(peak(input)) - over - 0.2), rate, lufs, db(peak(input)) - over - 0.2);
  }
  throw new Error(`${name}: decoded peaks stay above ${maxPeakDb} dBFS`);
}

function encodeOnce(file, samples, rate, q, name) {
  const wav = tmpFile("wav");
  writeWav(wav, samples, rate);
  const serial = crypto.createHash("sha256").update(name).digest().readUInt32LE(0) & 0x7fffffff;
  fs.mkdirSync(path.dirname(file), { recursive: true });
  run("oggenc", ["-Q", "-q", String(q), "-s", String(serial), "--ignorelength", "-o", file, wav]);
  fs.rmSync(wav);
}
