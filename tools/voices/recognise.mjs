// Checks how clearly the English clips speak: an offline recogniser (pocketsphinx with its US English model) whose
// grammar holds only the game's own English words must hear each clip as its word.
//
//   node tools/voices/recognise.mjs [--assets <dir>]     prints  voice-recognised-en: N/M  and every miss, for the
//   whole list as played, for the balloon voice of the words the balloon games say, and for the whole list raised by
//   resampling (an audio source's pitch 1.23, what a word without a balloon voice falls back to)
//
// The grammar and pronouncing dictionary are written to tools/voices/recognition/ (the benchmark reads them too).
// Letters are spoken as their names, so their pronunciations come from the table below, not from the dictionary's
// article "a". Without pocketsphinx the check says so and exits 0.
import fs from "node:fs";
import path from "node:path";
import { spawnSync } from "node:child_process";
import { fileURLToPath } from "node:url";
import { decode, has, tmpFile, writeWav } from "../sounds/lib/audio.mjs";

const here = path.dirname(fileURLToPath(import.meta.url));
export const MODEL = "/usr/share/pocketsphinx/model/en-us";
const LETTERS = {
  a: ["EY"], b: ["B IY"], c: ["S IY"], d: ["D IY"], e: ["IY"], f: ["EH F"], g: ["JH IY"], h: ["EY CH"], i: ["AY"],
  j: ["JH EY"], k: ["K EY"], l: ["EH L"], m: ["EH M"], n: ["EH N"], o: ["OW"], p: ["P IY"], q: ["K Y UW"],
  r: ["AA R"], s: ["EH S"], t: ["T IY"], u: ["Y UW"], v: ["V IY"], w: ["D AH B AH L Y UW", "D AH B AH Y UW"],
  x: ["EH K S"], y: ["W AY"], z: ["Z IY", "Z EH D"],
};

// Words the pronouncing dictionary lacks.
const EXTRA = { wheee: ["W IY"], peekaboo: ["P IY K AH B UW"] };

/** The keys the score counts: the whole English list (letters, numbers, colours, animals, instructions, phrases). */
export const scored = () => true;

/** The grammar's phrases: everything the game says in English, nothing else. */
export const inGrammar = () => true;

/** A word without its balloon voice plays faster and higher by this factor (an audio source's pitch). */
export const BALLOON_PITCH = 1.23;

/** Writes the grammar (one alternative per English text of `inGrammar`) and the dictionary; returns their paths. */
export function writeGrammar(allTexts) {
  const texts = Object.fromEntries(Object.entries(allTexts).filter(([k]) => inGrammar(k)));
  const dictSource = fs.readFileSync(path.join(MODEL, "cmudict-en-us.dict"), "utf8").split("\n");
  const cmu = new Map();
  for (const line of dictSource) {
    const m = /^(\S+?)(\(\d+\))?\s+(.+)$/.exec(line);
    if (!m) continue;
    if (!cmu.has(m[1])) cmu.set(m[1], []);
    cmu.get(m[1]).push(m[3].trim());
  }
  const phrases = [...new Set(Object.values(texts).map(normal))];
  const words = new Set(phrases.flatMap((p) => p.split(" ")));
  const dict = [];
  for (const w of [...words].sort()) {
    const prons = LETTERS[w] ?? cmu.get(w) ?? EXTRA[w];
    if (!prons) throw new Error(`No pronunciation for "${w}"`);
    prons.forEach((p, i) => dict.push(`${w}${i ? `(${i + 1})` : ""} ${p}`));
  }
  const dir = path.join(here, "recognition");
  fs.mkdirSync(dir, { recursive: true });
  const dictFile = path.join(dir, "english.dict"), grammarFile = path.join(dir, "english.jsgf");
  fs.writeFileSync(dictFile, dict.join("\n") + "\n");
  fs.writeFileSync(grammarFile, `#JSGF V1.0;\ngrammar words;\npublic <word> = ${phrases.join(" | ")};\n`);
  return { dictFile, grammarFile };
}

export const normal = (text) => text.toLowerCase().replace(/[^a-z ]/g, " ").replace(/\s+/g, " ").trim();

/** What the recogniser hears in one audio file (any format ffmpeg reads), played `speed` times faster and higher. */
export function hear(file, grammar, speed = 1) {
  const wav = tmpFile("wav");
  // The recogniser's voice detector wants a little quiet around the word, as a real room gives it. Read at a lower
  // rate and written at 16 kHz, the clip plays faster and higher, as an audio source's pitch does.
  const clip = decode(file, Math.round(16000 / speed)), padded = new Float32Array(clip.length + 9600);
  padded.set(clip, 4800);
  writeWav(wav, padded, 16000);
  const r = spawnSync("pocketsphinx_continuous", ["-infile", wav, "-hmm", path.join(MODEL, "en-us"),
    "-dict", grammar.dictFile, "-jsgf", grammar.grammarFile, "-logfn", "/dev/null"], { encoding: "utf8" });
  fs.rmSync(wav);
  return normal(r.stdout ?? "");
}

/** Scores clips: items are {key, file, text}; returns {heard, total, misses}. */
export function score(items, grammar, speed = 1) {
  const misses = [];
  let heard = 0;
  for (const item of items) {
    const got = hear(item.file, grammar, speed);
    if (got === normal(item.text)) heard++; else misses.push(`${item.key} "${item.text}" heard as "${got}"`);
  }
  return { heard, total: items.length, misses };
}

export const available = () => has("pocketsphinx_continuous") && fs.existsSync(path.join(MODEL, "en-us"));

if (process.argv[1] && fileURLToPath(import.meta.url) === path.resolve(process.argv[1])) {
  const i = process.argv.indexOf("--assets");
  const assets = i > 0 ? path.resolve(process.argv[i + 1]) : path.resolve(here, "../../assets");
  if (!available()) {
    console.log("voice-recognised-en: skipped (pocketsphinx and pocketsphinx-en-us are not installed)");
  } else {
    const doc = JSON.parse(fs.readFileSync(path.join(assets, "voices", "english.json"), "utf8"));
    const grammar = writeGrammar(doc.texts);
    const dir = path.join(assets, "voices", "english");
    const items = (folder) => Object.entries(doc.texts).filter(([k]) => scored(k))
      .map(([key, text]) => ({ key, text, file: path.join(dir, folder, `${key}.ogg`) })).filter((i) => fs.existsSync(i.file));
    for (const [name, list, speed] of [["voice-recognised-en", items(""), 1], ["voice-recognised-en-balloons", items("balloon"), 1],
      ["voice-recognised-en-resampled", items(""), BALLOON_PITCH]]) {
      const { heard, total, misses } = score(list, grammar, speed);
      console.log(`${name}: ${heard}/${total} (${(100 * heard / total).toFixed(0)} %)`);
      for (const m of misses) console.log(`  miss: ${m}`);
    }
  }
}
