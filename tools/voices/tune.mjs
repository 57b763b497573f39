// Chooses, word by word, the English speech settings the recogniser hears best, as played and in the balloon voice
// (the same settings with the pitch and pace raised by settings.json's "balloon" factors), and writes the winners to
// settings.json ("words" of english).
//
//   node tools/voices/tune.mjs [--jobs N]
//
// Each word is spoken with every candidate below (voice, pace 70-100 %, pitch 80-120 %, a spelling of the letter's name, for aliens and
// monsters a milder effect); a candidate scores 2 when heard right as played and 1 more when its balloon voice is
// heard right; the best wins, the language's own settings on a tie. A word the balloon games say whose balloon voice
// is still missed then tries other balloon paces (pitch always raised by the balloon factor) and spellings; the first
// heard is kept as the word's "balloon". Needs what generate.mjs and recognise.mjs need.
import fs from "node:fs";
import os from "node:os";
import path from "node:path";
import { spawn } from "node:child_process";
import { fileURLToPath } from "node:url";
import { encodeOgg } from "../sounds/lib/audio.mjs";
import { balloonChoice, isBalloonKey, loadWordList, render } from "./generate.mjs";
import { hear, normal, writeGrammar } from "./recognise.mjs";

const here = path.dirname(fileURLToPath(import.meta.url));
const assets = path.resolve(here, "../../assets");
const settingsFile = path.join(here, "settings.json");

// Other ways to write a letter's name that the engine may say more clearly.
const SPELLINGS = {
  "letter.e": ["ee"], "letter.f": ["ef"], "letter.i": ["eye"], "letter.l": ["el"], "letter.m": ["em"], "letter.n": ["en"],
  "letter.o": ["oh"], "letter.r": ["ar"], "letter.s": ["ess"], "letter.y": ["why"], "letter.z": ["zee", "zed"], "letter.x": ["ex"],
};
const MILDER = {
  alien: [["pitch", "200", "tremolo", "10", "40"], ["pitch", "120", "tremolo", "10", "25"], ["pitch", "80", "tremolo", "8", "15"]],
  monster: [["pitch", "-450", "overdrive", "4", "20"], ["pitch", "-300", "overdrive", "3", "20"], ["pitch", "-200", "overdrive", "2", "20"]],
};

function candidates(key) {
  const texts = [undefined, ...(SPELLINGS[key] ?? [])];
  const effects = MILDER[key.split(".")[0]] ?? [undefined];
  const list = [];
  for (const voice of ["en-GB", "en-US"])
    for (const speed of [90, 80, 100, 70])
      for (const pitch of [120, 100, 90, 80])
        for (const text of texts)
          for (const sox of effects) list.push({ voice, speed, pitch, ...(text ? { text } : {}), ...(sox ? { sox } : {}) });
  return list;
}

// Balloon paces other than the default factor, tried in this order.
const BALLOON_PACES = [1.1, 1.35, 1.0];

function tuneKeys(keys, settings, doc, grammar) {
  // Heard as shipped: Vorbis at the shipped quality costs the recogniser a few words.
  const ogg = path.join(os.tmpdir(), `playtrain-tune-${process.pid}.ogg`);
  const heard = (key, choice) => {
    encodeOgg(ogg, render(settings, "english", key, doc, choice), settings.sampleRate, settings.vorbisQuality, `english/${key}`);
    const right = hear(ogg, grammar) === normal(doc.texts[key]);
    fs.rmSync(ogg);
    return right;
  };
  const results = {};
  for (const key of keys) {
    let best = null;
    for (const choice of candidates(key)) {
      const score = 2 * heard(key, choice) + heard(key, balloonChoice(settings, "english", key, choice));
      if (!best || score > best.score) best = { score, choice };
      if (score === 3) break;
    }
    if (best.score % 2 === 0 && isBalloonKey(settings, key)) {
      const texts = [undefined, ...(SPELLINGS[key] ?? [])];
      for (const speed of BALLOON_PACES) {
        const own = texts.map((text) => ({ speed, ...(text ? { text } : {}) }))
          .find((balloon) => heard(key, balloonChoice(settings, "english", key, { ...best.choice, balloon })));
        if (own) { best = { score: best.score + 1, choice: { ...best.choice, balloon: own } }; break; }
      }
    }
    results[key] = best;
  }
  return results;
}

async function main() {
  const settings = JSON.parse(fs.readFileSync(settingsFile, "utf8"));
  const doc = loadWordList(path.join(assets, "voices", "english.json"));
  const grammar = writeGrammar(doc.texts);
  const keys = Object.keys(doc.texts);
  const part = process.argv.indexOf("--part");
  if (part > 0) {
    const [i, n] = process.argv[part + 1].split("/").map(Number);
    const mine = keys.filter((_, k) => k % n === i);
    fs.writeFileSync(process.argv[part + 2], JSON.stringify(tuneKeys(mine, { ...settings, languages: { ...settings.languages, english: { ...settings.languages.english, words: {} } } }, doc, grammar)));
    return;
  }
  const jobs = Number(process.argv[process.argv.indexOf("--jobs") + 1]) || 4;
  const outs = [...Array(jobs).keys()].map((i) => path.join(os.tmpdir(), `playtrain-tune-${i}.json`));
  await Promise.all(outs.map((out, i) => new Promise((resolve, reject) => {
    spawn(process.execPath, [fileURLToPath(import.meta.url), "--part", `${i}/${jobs}`, out], { stdio: "inherit" })
      .on("close", (code) => (code === 0 ? resolve() : reject(new Error(`part ${i} failed`))));
  })));
  const results = Object.assign({}, ...outs.map((o) => JSON.parse(fs.readFileSync(o, "utf8"))));
  const base = settings.languages.english;
  const words = {};
  for (const key of keys) {
    const { choice } = results[key];
    const groupSox = settings.groups[key.split(".")[0]]?.sox;
    const same = choice.voice === base.voice && choice.speed === base.speed && choice.pitch === base.pitch && !choice.text &&
      JSON.stringify(choice.sox) === JSON.stringify(groupSox) && !choice.balloon;
    if (!same) words[key] = choice;
  }
  settings.languages.english.words = words;
  fs.writeFileSync(settingsFile, JSON.stringify(settings, null, 2) + "\n");
  const total = keys.length, normalHeard = keys.filter((k) => results[k].score >= 2).length;
  const balloonHeard = keys.filter((k) => results[k].score % 2 === 1).length;
  const balloonKeys = keys.filter((k) => isBalloonKey(settings, k));
  console.log(`tuned ${total} words: ${normalHeard} heard as played, ${balloonHeard} in the balloon voice ` +
    `(${balloonKeys.filter((k) => results[k].score % 2 === 1).length} of the ${balloonKeys.length} the balloon games say); ` +
    `${Object.keys(words).length} with their own settings`);
}

await main();
