// Bakes the spoken words of every language into WAV files with eSpeak NG.
//
//   node tools/voices/generate.mjs [--assets <dir>] [--force] [--only <language>]
//
// Reads   <assets>/voices/<language>.json   { voice, texts: {key: text}, overrides: {key: what to say instead} }
//         tools/voices/settings.json         voice variant, pitch, speed, trim and level settings
// Writes  <assets>/voices/out/<language>/<key>.wav   mono 16-bit PCM, trimmed, peak-normalised
//         <assets>/voices/out/<language>/.stamp      hash of everything that shapes the output; a language whose
//                                                    stamp matches is left alone
//         <assets>/voices/out/.stamp                 touched after every successful run (the build's up-to-date check)
//
// The speech engine is the npm package espeak-ng (WebAssembly, run in worker threads); when it is not installed the
// Debian espeak-ng program is used instead. Exit codes: 0 done, 3 no speech engine found, 1 anything else.
import fs from "node:fs";
import os from "node:os";
import path from "node:path";
import crypto from "node:crypto";
import { spawnSync } from "node:child_process";
import { Worker } from "node:worker_threads";
import { fileURLToPath, pathToFileURL } from "node:url";

const here = path.dirname(fileURLToPath(import.meta.url));
const LANGUAGES = ["english", "spanish", "portuguese", "french", "deutsch"];

function parseArgs(argv) {
  const opts = { assets: path.resolve(here, "../../assets"), force: false, only: null };
  for (let i = 0; i < argv.length; i++) {
    if (argv[i] === "--assets") opts.assets = path.resolve(argv[++i]);
    else if (argv[i] === "--force") opts.force = true;
    else if (argv[i] === "--only") opts.only = argv[++i];
    else throw new Error(`Unknown argument ${argv[i]}`);
  }
  return opts;
}

// ---- speech engines ----------------------------------------------------------------------------------------------

async function openEngine(assets) {
  const dist = path.join(assets, "node_modules", "espeak-ng", "dist");
  const modulePath = path.join(dist, "espeak-ng.js");
  const wasmPath = path.join(dist, "espeak-ng.wasm");
  if (fs.existsSync(modulePath) && fs.existsSync(wasmPath)) {
    const version = JSON.parse(fs.readFileSync(path.join(dist, "..", "package.json"), "utf8")).version;
    return wasmEngine(pathToFileURL(modulePath).href, wasmPath, `npm espeak-ng ${version}`);
  }
  const probe = spawnSync("espeak-ng", ["--version"], { encoding: "utf8" });
  if (probe.status === 0) return programEngine(probe.stdout.trim().split("\n")[0]);
  return null;
}

async function wasmEngine(modulePath, wasmPath, id) {
  const count = Math.max(1, Math.min(8, os.availableParallelism ? os.availableParallelism() : os.cpus().length));
  const pending = new Map();
  let nextSlot = 0, nextJob = 0;
  const workers = await Promise.all(Array.from({ length: count }, () => new Promise((resolve, reject) => {
    const w = new Worker(path.join(here, "espeak-worker.mjs"), { workerData: { modulePath, wasmPath } });
    w.on("error", reject);
    w.on("message", (m) => {
      if (m.ready) { resolve(w); return; }
      const job = pending.get(m.id);
      pending.delete(m.id);
      if (m.error) job.reject(new Error(m.error)); else job.resolve(Buffer.from(m.bytes));
    });
  })));
  const queues = workers.map(() => Promise.resolve());
  return {
    id,
    speak(args) {
      const slot = nextSlot++ % workers.length;
      const run = () => new Promise((resolve, reject) => {
        const jobId = nextJob++;
        pending.set(jobId, { resolve, reject });
        workers[slot].postMessage({ id: jobId, args });
      });
      const p = queues[slot].then(run);
      queues[slot] = p.catch(() => {});
      return p;
    },
    close() { return Promise.all(workers.map((w) => w.terminate())); },
  };
}

function programEngine(version) {
  const tmp = fs.mkdtempSync(path.join(os.tmpdir(), "playtrain-voice-"));
  let n = 0;
  return {
    id: `program ${version}`,
    async speak(args) {
      const file = path.join(tmp, `${n++}.wav`);
      const r = spawnSync("espeak-ng", [...args, "-w", file], { encoding: "utf8" });
      if (r.status !== 0) throw new Error(`espeak-ng failed: ${r.stderr}`);
      const bytes = fs.readFileSync(file);
      fs.rmSync(file);
      return bytes;
    },
    async close() { fs.rmSync(tmp, { recursive: true, force: true }); },
  };
}

// ---- WAV and signal helpers --------------------------------------------------------------------------------------

function readWav(buf) {
  if (buf.toString("ascii", 0, 4) !== "RIFF" || buf.toString("ascii", 8, 12) !== "WAVE") throw new Error("Not a WAV file");
  let pos = 12, rate = 0, channels = 0, bits = 0, data = null;
  while (pos + 8 <= buf.length) {
    const tag = buf.toString("ascii", pos, pos + 4);
    let size = buf.readUInt32LE(pos + 4);
    const body = pos + 8;
    if (size > buf.length - body) size = buf.length - body; // streamed output leaves the size open
    if (tag === "fmt ") { channels = buf.readUInt16LE(body + 2); rate = buf.readUInt32LE(body + 4); bits = buf.readUInt16LE(body + 14); }
    else if (tag === "data") data = buf.subarray(body, body + size);
    pos = body + size + (size & 1);
  }
  if (!data || bits !== 16 || channels !== 1) throw new Error(`Unexpected speech format: ${channels} ch, ${bits} bit`);
  const out = new Float32Array(data.length >> 1);
  for (let i = 0; i < out.length; i++) out[i] = data.readInt16LE(i * 2) / 32768;
  return { rate, samples: out };
}

function writeWav(file, samples, rate) {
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

// Cuts leading and trailing silence: 5 ms windows whose RMS lies below the threshold (relative to the loudest window)
// are silence; a margin is kept on both sides so soft onsets (f, s, h) and the breathy ends of vowels survive.
function trim(samples, rate, s) {
  const win = Math.max(1, Math.round(rate * 0.005));
  const rms = [];
  for (let i = 0; i < samples.length; i += win) {
    let sum = 0; const end = Math.min(samples.length, i + win);
    for (let j = i; j < end; j++) sum += samples[j] * samples[j];
    rms.push(Math.sqrt(sum / (end - i)));
  }
  const loudest = Math.max(...rms, 1e-9);
  const floor = loudest * Math.pow(10, s.trimThresholdDb / 20);
  let first = rms.findIndex((r) => r > floor);
  let last = rms.length - 1 - [...rms].reverse().findIndex((r) => r > floor);
  if (first < 0) return samples;
  const start = Math.max(0, first * win - Math.round(rate * s.leadMarginMs / 1000));
  const stop = Math.min(samples.length, (last + 1) * win + Math.round(rate * s.tailMarginMs / 1000));
  const out = samples.slice(start, stop);
  const fade = Math.min(out.length >> 1, Math.round(rate * s.fadeMs / 1000));
  for (let i = 0; i < fade; i++) { const g = i / fade; out[i] *= g; out[out.length - 1 - i] *= g; }
  return out;
}

// Whole-number upsampling with a Blackman-windowed sinc low-pass at the old Nyquist frequency.
function resample(samples, from, to) {
  if (from === to) return samples;
  if (to % from !== 0) throw new Error(`Cannot resample ${from} Hz to ${to} Hz`);
  const factor = to / from, half = 16 * factor, n = samples.length * factor;
  const kernel = new Float32Array(2 * half + 1);
  for (let k = -half; k <= half; k++) {
    const x = k / factor;
    const sinc = k === 0 ? 1 : Math.sin(Math.PI * x) / (Math.PI * x);
    const w = 0.42 + 0.5 * Math.cos(Math.PI * k / half) + 0.08 * Math.cos(2 * Math.PI * k / half);
    kernel[k + half] = sinc * w;
  }
  const out = new Float32Array(n);
  for (let i = 0; i < n; i++) {
    let acc = 0;
    // only every factor-th tap meets a real sample (the zeros in between contribute nothing)
    for (let k = -half + ((i + half) % factor); k <= half; k += factor) {
      const src = (i - k) / factor;
      if (src >= 0 && src < samples.length) acc += samples[src] * kernel[k + half];
    }
    out[i] = acc;
  }
  return out;
}

function normalise(samples, peakDb) {
  let peak = 0;
  for (const v of samples) peak = Math.max(peak, Math.abs(v));
  if (peak < 1e-6) return samples;
  const gain = Math.pow(10, peakDb / 20) / peak;
  return samples.map((v) => v * gain);
}

// ---- main --------------------------------------------------------------------------------------------------------

function loadWordList(file) {
  const doc = JSON.parse(fs.readFileSync(file, "utf8"));
  if (typeof doc.voice !== "string" || typeof doc.texts !== "object") throw new Error(`${file}: needs "voice" and "texts"`);
  for (const [key, text] of Object.entries(doc.texts)) {
    if (!/^[a-z]+\.[a-z0-9_]+$/.test(key)) throw new Error(`${file}: bad key "${key}"`);
    if (typeof text !== "string" || !text.trim()) throw new Error(`${file}: empty text for "${key}"`);
  }
  for (const key of Object.keys(doc.overrides ?? {})) if (!(key in doc.texts)) throw new Error(`${file}: override for unknown key "${key}"`);
  return doc;
}

async function main() {
  const opts = parseArgs(process.argv.slice(2));
  const settingsText = fs.readFileSync(path.join(here, "settings.json"), "utf8");
  const settings = JSON.parse(settingsText);
  const scriptText = fs.readFileSync(fileURLToPath(import.meta.url), "utf8");
  const outRoot = path.join(opts.assets, "voices", "out");

  const engine = await openEngine(opts.assets);
  if (!engine) {
    console.error("No speech engine: neither the npm package espeak-ng (assets/node_modules) nor the espeak-ng program was found; voices not generated.");
    process.exitCode = 3;
    return;
  }
  try {
    for (const language of LANGUAGES) {
      if (opts.only && opts.only !== language) continue;
      const listFile = path.join(opts.assets, "voices", `${language}.json`);
      const listText = fs.readFileSync(listFile, "utf8");
      const doc = loadWordList(listFile);
      const dir = path.join(outRoot, language);
      const stampFile = path.join(dir, ".stamp");
      const stamp = crypto.createHash("sha256").update(engine.id).update(settingsText).update(listText).update(scriptText).digest("hex");
      const keys = Object.keys(doc.texts);
      const complete = keys.every((k) => fs.existsSync(path.join(dir, `${k}.wav`)));
      if (!opts.force && complete && fs.existsSync(stampFile) && fs.readFileSync(stampFile, "utf8") === stamp) {
        console.log(`voices ${language}: up to date (${keys.length} words)`);
        continue;
      }
      fs.mkdirSync(dir, { recursive: true });
      for (const f of fs.readdirSync(dir)) if (f.endsWith(".wav")) fs.rmSync(path.join(dir, f));
      const args = (text) => ["-v", `${doc.voice}+${settings.variant}`, "-p", String(settings.pitch),
        "-s", String(settings.speed), "-a", String(settings.amplitude), text];
      await Promise.all(keys.map(async (key) => {
        const text = (doc.overrides ?? {})[key] ?? doc.texts[key];
        const raw = readWav(await engine.speak(args(text)));
        let samples = trim(raw.samples, raw.rate, settings);
        samples = resample(samples, raw.rate, settings.sampleRate);
        samples = normalise(samples, settings.peakDb);
        writeWav(path.join(dir, `${key}.wav`), samples, settings.sampleRate);
      }));
      fs.writeFileSync(stampFile, stamp);
      console.log(`voices ${language}: generated ${keys.length} words with ${engine.id}`);
    }
    fs.mkdirSync(outRoot, { recursive: true });
    fs.writeFileSync(path.join(outRoot, ".stamp"), new Date(0).toISOString());
    const now = new Date();
    fs.utimesSync(path.join(outRoot, ".stamp"), now, now);
  } finally {
    await engine.close();
  }
}

main().catch((e) => { console.error(e.stack || String(e)); process.exitCode = 1; });
