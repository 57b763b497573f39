// Speaks every word of every language once and writes the clips that the game ships.
//
//   node tools/voices/generate.mjs [--assets <dir>] [--only <language>]
//
// Reads   <assets>/voices/<language>.json   { texts: {key: text}, overrides: {key: what to say instead} }
//         tools/voices/settings.json         engine and voice per language, pace, pitch, trim, loudness, encoding
// Writes  <assets>/voices/<language>/<key>.ogg   mono Ogg Vorbis, trimmed, at one loudness (EBU R128)
//         <assets>/voices/<language>/balloon/<key>.ogg   the balloon voice of the words the balloon games say
//
// Needs the Debian packages libttspico-utils (non-free), espeak-ng, ffmpeg, sox and vorbis-tools; the game itself
// only reads the written files. Why each engine and setting was chosen: README.md beside this file.
import fs from "node:fs";
import path from "node:path";
import { fileURLToPath } from "node:url";
import { decode, encodeOgg, has, loudness, normalise, run, sox, tmpFile, trim } from "../sounds/lib/audio.mjs";
import { available, scored, score, writeGrammar } from "./recognise.mjs";

const here = path.dirname(fileURLToPath(import.meta.url));
export const LANGUAGES = ["english", "spanish", "portuguese", "french", "deutsch"];

function parseArgs(argv) {
  const opts = { assets: path.resolve(here, "../../assets"), only: null };
  for (let i = 0; i < argv.length; i++) {
    if (argv[i] === "--assets") opts.assets = path.resolve(argv[++i]);
    else if (argv[i] === "--only") opts.only = argv[++i];
    else throw new Error(`Unknown argument ${argv[i]}`);
  }
  return opts;
}

export function loadWordList(file) {
  const doc = JSON.parse(fs.readFileSync(file, "utf8"));
  if (typeof doc.texts !== "object") throw new Error(`${file}: needs "texts"`);
  for (const [key, text] of Object.entries(doc.texts)) {
    if (!/^[a-z]+\.[a-z0-9_]+$/.test(key)) throw new Error(`${file}: bad key "${key}"`);
    if (typeof text !== "string" || !text.trim()) throw new Error(`${file}: empty text for "${key}"`);
  }
  for (const key of Object.keys(doc.overrides ?? {})) if (!(key in doc.texts)) throw new Error(`${file}: override for unknown key "${key}"`);
  return doc;
}

// Pico reads markup in its text: the pace and pitch tags wrap every word; overrides may carry phoneme tags.
function speak(engine, text) {
  const raw = tmpFile("wav");
  if (engine.engine === "pico") {
    run("pico2wave", ["-l", engine.voice, "-w", raw, `<speed level="${engine.speed}"><pitch level="${engine.pitch}">${text}</pitch></speed>`]);
  } else if (engine.engine === "espeak") {
    run("espeak-ng", ["-v", `${engine.voice}+${engine.variant}`, "-s", String(engine.speed), "-p", String(engine.pitch), "-w", raw, text]);
  } else {
    throw new Error(`Unknown speech engine ${engine.engine}`);
  }
  return raw;
}

/**
 * One word as shipped, before compression: spoken with the language's engine (or the settings `words` gives this key,
 * chosen by tools/voices/tune.mjs), trimmed, made strange for aliens and monsters, brightened in the balloon voice,
 * set to one loudness. `choice`
 * replaces the key's settings (the tuning tool tries them).
 */
export function render(settings, language, key, doc, choice = settings.languages[language].words?.[key]) {
  const rate = settings.sampleRate;
  const engine = { ...settings.languages[language], ...(choice ?? {}) };
  const raw = speak(engine, choice?.text ?? (doc.overrides ?? {})[key] ?? doc.texts[key]);
  let samples = trim(decode(raw, rate), rate, settings.trim);
  fs.rmSync(raw);
  const effects = choice?.sox ?? settings.groups[key.split(".")[0]]?.sox;
  if (effects) samples = trim(sox(samples, rate, effects), rate, settings.trim);
  if (choice?.tone) samples = sox(samples, rate, choice.tone);
  return normalise(samples, rate, settings.loudnessLufs, settings.ceilingDb);
}

/** Whether the balloon games say `key` (settings `balloon.keys`: whole keys, or "letter.*" for a kind). */
export function isBalloonKey(settings, key) {
  return settings.balloon.keys.some((k) => (k.endsWith(".*") ? key.startsWith(k.slice(0, -1)) : key === k));
}

/**
 * The settings of a word's balloon voice: its own (`choice`, else `words` of its language) with the pitch raised and
 * the pace quickened by the `balloon` factors; the engine moves the voice's fundamental and keeps its formants, so
 * the word stays a word; a treble lift (`balloon.tone`, sox effects) makes it brighter. `choice.balloon` may give the
 * word a pace factor or text of its own (tools/voices/tune.mjs).
 */
export function balloonChoice(settings, language, key, choice = settings.languages[language].words?.[key]) {
  const engine = { ...settings.languages[language], ...(choice ?? {}) };
  const own = choice?.balloon ?? {};
  return { ...(choice ?? {}), ...(own.text ? { text: own.text } : {}), voice: engine.voice,
    speed: Math.round(engine.speed * (own.speed ?? settings.balloon.speed)), pitch: Math.round(engine.pitch * settings.balloon.pitch),
    tone: settings.balloon.tone };
}

/** Makes one language's clips, plain and balloon; returns [{key, file, text, lufs, balloon}]. */
export function generateLanguage(assets, language, settings) {
  const doc = loadWordList(path.join(assets, "voices", `${language}.json`));
  const engine = settings.languages[language];
  const rate = settings.sampleRate;
  const dir = path.join(assets, "voices", language), balloonDir = path.join(dir, "balloon");
  fs.mkdirSync(balloonDir, { recursive: true });
  const keys = Object.keys(doc.texts), balloonKeys = keys.filter((k) => isBalloonKey(settings, k));
  for (const [d, wanted] of [[dir, keys], [balloonDir, balloonKeys]])
    for (const f of fs.readdirSync(d)) if (f.endsWith(".ogg") && !wanted.includes(f.slice(0, -4))) fs.rmSync(path.join(d, f));
  const made = [];
  const make = (key, file, name, choice, balloon) => {
    const samples = render(settings, language, key, doc, choice);
    encodeOgg(file, samples, rate, settings.vorbisQuality, name);
    made.push({ key, file, text: doc.texts[key], lufs: loudness(samples, rate), balloon });
  };
  for (const key of keys) make(key, path.join(dir, `${key}.ogg`), `${language}/${key}`, undefined, false);
  for (const key of balloonKeys)
    make(key, path.join(balloonDir, `${key}.ogg`), `${language}/balloon/${key}`, balloonChoice(settings, language, key), true);
  return made;
}

export function engineLine(language, settings) {
  const e = settings.languages[language];
  return e.engine === "pico"
    ? `SVOX Pico (pico2wave, voice ${e.voice}, speed ${e.speed} %, pitch ${e.pitch} %)`
    : `eSpeak NG (voice ${e.voice}, variant ${e.variant}, ${e.speed} words/min, pitch ${e.pitch})`;
}

// The words whose own settings an offline recogniser chose (tools/voices/tune.mjs), as "key voice pace/pitch effect".
function tunedLine(engine, settings) {
  const words = Object.entries(engine.words ?? {});
  if (!words.length) return "";
  const effect = (c) => (c.sox ? ` ${c.sox[0]} ${c.sox[1]}` : "");
  return `; ${words.length} words with settings of their own, chosen by an offline recogniser: ` +
    words.map(([k, c]) => `${k} ${c.voice} ${c.speed}/${c.pitch} %${c.text ? ` "${c.text}"` : ""}${effect(c)}${balloon(c)}`).join(", ");
}

const balloon = (c) => (c.balloon ? ` (balloon voice at pace ×${c.balloon.speed}${c.balloon.text ? ` "${c.balloon.text}"` : ""})` : "");

// The balloon voice: which kinds of word have it and how the engine raised them.
function balloonLine(settings) {
  const b = settings.balloon;
  const kinds = [...new Set(b.keys.map((k) => k.split(".")[0]))].map((k) => ({ color: "colours" })[k] ?? `${k}s`);
  return `; the ${kinds.slice(0, -1).join(", ")} and ${kinds.at(-1)} the balloon games say also in a balloon voice ` +
    `(balloon/): the engine's pitch ×${b.pitch} and pace ×${b.speed}, then sox ${b.tone.join(" ")}`;
}

// One entry per language: which engine spoke its clips, with which settings. Spoken output of these engines carries
// no licence of theirs; the word lists are this project's own. The game's credits page reads credits.json.
function writeCredits(assets, settings) {
  const packageOf = (e) => (e.engine === "pico" ? "libttspico-utils" : "espeak-ng");
  const entries = LANGUAGES.map((l) => {
    const e = settings.languages[l];
    const doc = loadWordList(path.join(assets, "voices", `${l}.json`));
    const words = Object.keys(doc.overrides ?? {}).length;
    return {
      language: l,
      engine: e.engine === "pico" ? "SVOX Pico" : "eSpeak NG",
      settings: engineLine(l, settings) + (words ? `; ${words} word${words === 1 ? "" : "s"} said the way a child is taught ${words === 1 ? "it" : "them"} (overrides in voices/${l}.json)` : "") +
        tunedLine(e, settings) + balloonLine(settings),
      source: `Debian ${packageOf(e)} ${run("dpkg-query", ["-W", "-f=${Version}", packageOf(e)]).toString().trim()}`,
      licence: e.engine === "pico" ? "Apache-2.0" : "GPL-3.0-or-later",
    };
  });
  fs.writeFileSync(path.join(assets, "voices", "credits.json"), JSON.stringify(entries, null, 2) + "\n");
  const lines = ["# Voice credits", "", "Every clip under `<language>/` (and its `balloon/`) was spoken by an offline speech engine and then trimmed, set to",
    "one loudness and compressed by `tools/voices/generate.mjs` (regenerated by `tools/sounds/regenerate`). The texts are",
    "this project's own (the word lists beside this file).", "", "| Language | Engine | Engine licence |", "|---|---|---|",
    ...entries.map((c) => `| ${c.language} | ${c.settings} | ${c.licence} (${c.source}) |`), ""];
  fs.writeFileSync(path.join(assets, "voices", "CREDITS.md"), lines.join("\n"));
}

export function main(argv) {
  const opts = parseArgs(argv);
  const settings = JSON.parse(fs.readFileSync(path.join(here, "settings.json"), "utf8"));
  const missing = ["pico2wave", "espeak-ng", "ffmpeg", "sox", "oggenc"].filter((p) => !has(p));
  if (missing.length) {
    console.error(`Missing programs: ${missing.join(", ")}. Install: apt-get install libttspico-utils espeak-ng ffmpeg sox vorbis-tools.`);
    if (missing.includes("pico2wave")) {
      console.error("pico2wave (libttspico-utils) is in Debian's non-free section: add a source with \"Components: non-free\" " +
        "(see tools/sounds/README.md, \"Once per machine\"), run apt-get update, then install it.");
    }
    return 3;
  }
  const all = [];
  writeCredits(opts.assets, settings);
  for (const language of LANGUAGES) {
    if (opts.only && opts.only !== language) continue;
    const made = generateLanguage(opts.assets, language, settings);
    all.push(...made.map((m) => ({ ...m, language })));
    console.log(`voices ${language}: ${made.filter((m) => !m.balloon).length} clips and ${made.filter((m) => m.balloon).length} in the balloon voice with ${engineLine(language, settings)}`);
    if (language === "english") {
      if (!available()) { console.log("voice-recognised-en: skipped (pocketsphinx and pocketsphinx-en-us are not installed)"); continue; }
      const doc = loadWordList(path.join(opts.assets, "voices", "english.json"));
      const grammar = writeGrammar(doc.texts);
      for (const [name, balloon] of [["voice-recognised-en", false], ["voice-recognised-en-balloons", true]]) {
        const r = score(made.filter((m) => m.balloon === balloon && scored(m.key)), grammar);
        console.log(`${name}: ${r.heard}/${r.total}`);
        for (const m of r.misses) console.log(`  miss: ${m}`);
      }
    }
  }
  return all;
}

if (process.argv[1] && fileURLToPath(import.meta.url) === path.resolve(process.argv[1])) {
  const result = main(process.argv.slice(2));
  if (typeof result === "number") process.exitCode = result;
}
