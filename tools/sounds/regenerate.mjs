// Regenerates every shipped sound and voice from the Debian packages installed here (run through ./regenerate).
//
//   node tools/sounds/regenerate.mjs [--assets <dir>] [--sounds-only | --voices-only] [--check]
//
// Writes  <assets>/sounds/<name>.ogg, <assets>/sounds/gpl/<name>.ogg (GPL-2 files, with COPYING beside them),
//         <assets>/sounds/credits.json and CREDITS.md (source, author and licence of every file),
//         <assets>/sounds/licenses/*.txt, and the voices (tools/voices/generate.mjs).
// --check only measures the committed files and prints the loudness spread.
import fs from "node:fs";
import path from "node:path";
import { fileURLToPath } from "node:url";
import { decode, encodeOgg, fade, has, loudness, normalise, peak, db, run, trim } from "./lib/audio.mjs";
import { OPENSFX, PACKAGES, SONICPI, SOUNDFONT_GM, TUXPAINT } from "./lib/sources.mjs";
import { SOUNDS } from "./sounds.mjs";
import { renderTune, TUNES } from "./music.mjs";
import { LOOPS } from "./loops.mjs";
import { spawn } from "node:child_process";
import { LANGUAGES } from "../voices/generate.mjs";

/**
 * Taken from the module's own location, so the default assets folder, `gpl-source` and the voice
 * script are found from any working directory.
 */
const here = path.dirname(fileURLToPath(import.meta.url));

/** Sample rate, Vorbis quality and loudness of the effects and the music. */
export const SETTINGS = { rate: 32000, quality: 2, effectsLufs: -16, bandLufs: -20, musicLufs: -26, ceilingDb: -1 };

/**
 * Sounds and voices both start switched on, and each `-only` flag switches the other kind off.
 * Given together they leave neither, and `main` goes straight to the final measurement. An unknown
 * argument throws before anything is written.
 */
function parseArgs(argv) {
  const opts = { assets: path.resolve(here, "../../assets"), sounds: true, voices: true, check: false };
  for (let i = 0; i < argv.length; i++) {
    // `++i` consumes the value too, so the loop does not take the folder name for another
    // argument. A relative folder is resolved against the working directory, unlike the default.
    if (argv[i] === "--assets") opts.assets = path.resolve(argv[++i]);
    else if (argv[i] === "--sounds-only") opts.voices = false;
    else if (argv[i] === "--voices-only") opts.sounds = false;
    else if (argv[i] === "--check") opts.check = true;
    else throw new Error(`Unknown argument ${argv[i]}`);
  }
  return opts;
}

/**
 * Collects everything that is absent before throwing, so a single message names it all and one
 * install command covers it.
 */
function requireInputs() {
  const programs = ["ffmpeg", "sox", "oggenc", "fluidsynth", "dpkg-query"].filter((p) => !has(p));
  // Each path is paired with the package that provides it; the filter tests the path and the map
  // keeps the package name, which is what the message needs.
  const files = [[OPENSFX, PACKAGES.opensfx], [TUXPAINT, PACKAGES.tuxpaint], [SONICPI, PACKAGES.sonicpi], [SOUNDFONT_GM, PACKAGES.soundfont]]
    .filter(([f]) => !fs.existsSync(f)).map(([, p]) => p);
  if (programs.length || files.length) {
    throw new Error(`Missing ${[...programs, ...files].join(", ")}. Install: apt-get install ffmpeg sox vorbis-tools fluidsynth ` +
      `${Object.values(PACKAGES).join(" ")}`);
  }
}

/**
 * `makeSounds` writes to this path and also keeps it in `wanted`, where it must equal, character
 * for character, the path rebuilt from the directory listing.
 */
function fileOf(assets, sound) {
  return path.join(assets, "sounds", ...(sound.gpl ? ["gpl"] : []), `${sound.name}.ogg`);
}

/**
 * Encodes effects, tunes and band loops in turn, noting each path in `wanted` and each origin in
 * `credits`, then deletes leftovers. The `sounds/gpl` folder must already exist, because the
 * cleanup lists it even if no sound goes there.
 */
function makeSounds(assets) {
  const { rate, quality, effectsLufs, bandLufs, musicLufs, ceilingDb } = SETTINGS;
  const credits = [];
  const wanted = new Set();
  for (const sound of SOUNDS) {
    const { samples, credit } = sound.make(rate);
    let s = trim(samples, rate, { thresholdDb: -40, leadMs: 10, tailMs: 80, fadeMs: 5 });
    // The limit is in samples, to compare with `s.length`: 1.5 s at 32000 Hz gives 48000. It
    // applies after trimming, so leading silence does not use up the allowed time.
    const max = Math.round(sound.maxSeconds * rate);
    const cut = s.length > max;
    // Cutting drops the short fade-out that `trim` put at the end, so a new one of 300 ms (9600
    // samples at 32 kHz) replaces it; `fade` caps it at half the clip. The fade-in from `trim` is
    // kept, hence the 0.
    if (cut) s = fade(s.slice(0, max), rate, 0, 300);
    // Comes after trimming and cutting, since both change which blocks the loudness measurement
    // sees.
    s = normalise(s, rate, effectsLufs, ceilingDb);
    const file = fileOf(assets, sound);
    encodeOgg(file, s, rate, quality, sound.name);
    wanted.add(file);
    const changes = `mono, silence trimmed${cut ? `, cut to ${sound.maxSeconds} s with a fade` : ""}, set to ${effectsLufs} LUFS with peaks limited, ${rate / 1000} kHz Ogg Vorbis`;
    // Spreading `credit` also carries over `original`, which the Tux Paint reader sets and
    // `copyGplOriginals` looks for. The relative path keeps the `gpl/` prefix where there is one.
    credits.push({ file: path.relative(path.join(assets, "sounds"), file), name: sound.name, ...credit, changes });
  }
  for (const piece of TUNES) {
    const tune = renderTune(piece, rate);
    const music = path.join(assets, "sounds", `${piece.name}.ogg`);
    // The tune goes in without `trim` or `fade`: its tail is already folded onto its start, and
    // changing either end would break the seam.
    encodeOgg(music, normalise(tune.samples, rate, musicLufs, ceilingDb), rate, quality, piece.name);
    wanted.add(music);
    credits.push({ file: `${piece.name}.ogg`, name: piece.name, ...tune.credit, changes: `set to ${musicLufs} LUFS, ${rate / 1000} kHz Ogg Vorbis` });
    console.log(`${piece.name}: ${tune.seconds.toFixed(1)} s`);
  }
  // The band's loops keep their exact length and first beat: no trimming, a little quieter as several play at once.
  for (const loop of LOOPS) {
    const { samples, credit } = loop.make(rate);
    const file = path.join(assets, "sounds", `${loop.name}.ogg`);
    encodeOgg(file, normalise(samples, rate, bandLufs, ceilingDb), rate, quality, loop.name);
    wanted.add(file);
    credits.push({ file: `${loop.name}.ogg`, name: loop.name, ...credit, changes: `set to ${bandLufs} LUFS, ${rate / 1000} kHz Ogg Vorbis` });
  }
  // Nothing stale stays behind.
  for (const dir of [path.join(assets, "sounds"), path.join(assets, "sounds", "gpl")]) {
    // Only `.ogg` files are candidates, so the credits and `COPYING` survive. A sound that moved
    // into or out of `gpl` loses its old copy here. An encoding error throws before this point,
    // leaving the old files undeleted.
    for (const f of fs.readdirSync(dir)) if (f.endsWith(".ogg") && !wanted.has(path.join(dir, f))) fs.rmSync(path.join(dir, f));
  }
  // Sorting by file makes the credits independent of the order in which the sounds, tunes and
  // loops are listed.
  credits.sort((a, b) => a.file.localeCompare(b.file));
  return credits;
}

// The GPL-2 files' corresponding source: the original Tux Paint recordings, kept beside this tool (which is the
// processing script); the package ships both.
function copyGplOriginals(credits) {
  const dir = path.join(here, "gpl-source");
  // Emptied first, so recordings that no sound uses any more do not linger; `force` lets the first
  // run pass when the folder is not there yet.
  fs.rmSync(dir, { recursive: true, force: true });
  for (const c of credits.filter((c) => c.original)) {
    // `original` is relative to the stamps folder and may contain subfolders, so the parent is
    // created for each file. Two sounds cut from one recording simply copy it twice to the same
    // place.
    const to = path.join(dir, "stamps", c.original);
    fs.mkdirSync(path.dirname(to), { recursive: true });
    fs.copyFileSync(path.join(TUXPAINT, c.original), to);
  }
  fs.copyFileSync("/usr/share/common-licenses/GPL-2", path.join(dir, "COPYING"));
  fs.writeFileSync(path.join(dir, "README.md"), ["# Corresponding source of the GPL-2 sounds", "",
    `The files under \`stamps/\` are the original recordings from Debian tuxpaint-stamps-default ${run("dpkg-query", ["-W", "-f=${Version}", "tuxpaint-stamps-default"]).toString().trim()}`,
    "(Tux Paint stamps, copyright 2002-2022 Bill Kendrick and others, GPL-2.0-or-later; the licence is in `COPYING`).",
    "`assets/sounds/gpl/` holds what the game plays, made from them by `tools/sounds/regenerate` (`sounds.mjs` says",
    "which file and which cut or effect each one gets). Nothing else of the game is derived from them.", ""].join("\n"));
}

function writeLicences(assets) {
  const dir = path.join(assets, "sounds", "licenses");
  fs.mkdirSync(dir, { recursive: true });
  fs.copyFileSync("/usr/share/common-licenses/CC0-1.0", path.join(dir, "CC0-1.0.txt"));
  // Relies on `main` having created the `gpl` folder; only `licenses` is created here.
  fs.copyFileSync("/usr/share/common-licenses/GPL-2", path.join(assets, "sounds", "gpl", "COPYING"));
  // Debian carries the CC BY 3.0 text in mawk's copyright file, and OpenSFX ships the CC BY-SA 3.0 text.
  const mawk = fs.readFileSync("/usr/share/doc/mawk/copyright", "utf8").split("\n");
  const from = mawk.findIndex((l) => l.trim() === "Creative Commons Legal Code");
  const to = mawk.findIndex((l, i) => i > from && l.includes("Creative Commons may be contacted at"));
  fs.writeFileSync(path.join(dir, "CC-BY-3.0.txt"), mawk.slice(from, to + 1).map((l) => (l.trim() === "." ? "" : l.slice(1))).join("\n") + "\n");
  const sfx = fs.readFileSync(path.join(path.dirname(OPENSFX), "license.txt"), "utf8").split("\n");
  const start = sfx.findIndex((l) => l.startsWith("CREATIVE COMMONS ATTRIBUTION SHAREALIKE 3.0"));
  // The text ends before a rule of at least 20 dashes that is followed by a line starting with a
  // capital. Searching from `start + 3` passes over the lines right under the heading, and `?? ""`
  // covers a rule on the last line.
  const end = sfx.findIndex((l, i) => i > start + 2 && /^-{20,}$/.test(l) && /^[A-Z]/.test(sfx[i + 1] ?? ""));
  fs.writeFileSync(path.join(dir, "CC-BY-SA-3.0.txt"), sfx.slice(start, end).join("\n").trim() + "\n");
  const fluid = fs.readFileSync("/usr/share/doc/fluid-soundfont-gm/copyright", "utf8").split("\n");
  const mit = fluid.findIndex((l) => l.includes("Permission is hereby granted"));
  const mitEnd = fluid.findIndex((l, i) => i > mit && l.includes("OTHER DEALINGS IN THE SOFTWARE"));
  fs.writeFileSync(path.join(dir, "MIT-FluidR3.txt"), ["Copyright (c) 2000-2002, 2008 Frank Wen", "Copyright (c) 2008 Toby Smithe", "",
    ...fluid.slice(mit, mitEnd + 1).map((l) => l.trim())].join("\n") + "\n");
}

/**
 * Writes the same list twice: the JSON keeps every field, the Markdown table five of them. A pipe
 * in an author's name becomes a slash, as it would otherwise open a new column.
 */
function writeCredits(assets, credits) {
  fs.writeFileSync(path.join(assets, "sounds", "credits.json"), JSON.stringify(credits, null, 2) + "\n");
  const lines = ["# Sound credits", "", "Every file under this folder, where it comes from, who made it and its licence (texts in",
    "`licenses/`; the GPL-2 files live in `gpl/` with `COPYING`). Regenerated by `tools/sounds/regenerate`.", "",
    "| File | Source | Author | Licence | Changed here |", "|---|---|---|---|---|",
    ...credits.map((c) => `| ${c.file} | ${c.source} | ${c.author.replace(/\|/g, "/")} | ${c.licence} | ${c.changes} |`), ""];
  fs.writeFileSync(path.join(assets, "sounds", "CREDITS.md"), lines.join("\n"));
}

/** Measures every shipped clip and prints the loudness spread of effects and of voices. */
export function check(assets) {
  // Each file is measured at its own rate (effects and music 32 kHz, voices 22.05 kHz).
  const measure = (file, rate = SETTINGS.rate) => { const s = decode(file, rate); return { lufs: loudness(s, rate), peak: db(peak(s)) }; };
  const groups = { effects: [], band: [], voices: [] };
  const sounds = path.join(assets, "sounds");
  for (const dir of [sounds, path.join(sounds, "gpl")]) {
    // Tunes are left out of the groups because they have a loudness target of their own and would
    // widen the effects' spread; they are printed one by one further down.
    for (const f of fs.readdirSync(dir).filter((f) => f.endsWith(".ogg") && !f.startsWith("music."))) {
      (f.startsWith("band.") ? groups.band : groups.effects).push({ file: f, ...measure(path.join(dir, f)) });
    }
  }
  for (const language of LANGUAGES) {
    const dir = path.join(assets, "voices", language);
    // The empty entry stands for the language folder itself. The listing is not recursive, so
    // `balloon` has to be named.
    for (const sub of ["", "balloon"]) {
      for (const f of fs.readdirSync(path.join(dir, sub)).filter((f) => f.endsWith(".ogg"))) {
        groups.voices.push({ file: path.join(language, sub, f), ...measure(path.join(dir, sub, f), 22050) });
      }
    }
  }
  for (const [group, list] of Object.entries(groups)) {
    // The comparison function is needed because the default sort compares numbers as text.
    const values = list.map((m) => m.lufs).sort((a, b) => a - b);
    const lo = values[0], hi = values[values.length - 1];
    // With an even count this takes the upper of the two middle values: for 4 clips, index 2, the
    // third quietest.
    const median = values[values.length >> 1];
    // `lo` and `hi` are unchanged values from `list`, so strict equality finds their clips; on a
    // tie the first one listed is named.
    const quietest = list.find((m) => m.lufs === lo).file, loudest = list.find((m) => m.lufs === hi).file;
    console.log(`loudness-${group}: median ${median.toFixed(1)} LUFS, spread ${(hi - lo).toFixed(1)} LU (${lo.toFixed(1)} ${quietest} … ${hi.toFixed(1)} ${loudest}), ${list.length} clips`);
  }
  for (const piece of TUNES) console.log(`loudness-${piece.name}: ${measure(path.join(sounds, `${piece.name}.ogg`)).lufs.toFixed(1)} LUFS`);
  let bytes = 0;
  // Descends into subfolders but adds up only `.ogg` files, so licence texts and credits do not
  // count towards the printed size.
  const walk = (d) => { for (const e of fs.readdirSync(d, { withFileTypes: true })) { const p = path.join(d, e.name); if (e.isDirectory()) walk(p); else if (p.endsWith(".ogg")) bytes += fs.statSync(p).size; } };
  walk(sounds); walk(path.join(assets, "voices"));
  console.log(`audio-assets: ${(bytes / 1048576).toFixed(2)} MiB`);
}

async function main() {
  const opts = parseArgs(process.argv.slice(2));
  if (!opts.check) {
    // Checked first, so a machine without Pico learns it before a minute of sound rendering.
    if (opts.voices && !has("pico2wave")) {
      throw new Error("pico2wave is missing: it is in Debian's non-free section (libttspico-utils). Add a source with " +
        "\"Components: non-free\" (tools/sounds/README.md, \"Once per machine\"), run apt-get update, then apt-get install libttspico-utils.");
    }
    if (opts.sounds) {
      requireInputs();
      // Creates `sounds` and `gpl` in one go; the cleanup in `makeSounds` and the steps after it
      // expect both.
      fs.mkdirSync(path.join(opts.assets, "sounds", "gpl"), { recursive: true });
      const credits = makeSounds(opts.assets);
      copyGplOriginals(credits);
      writeLicences(opts.assets);
      writeCredits(opts.assets, credits);
      console.log(`sounds: ${credits.length} files`);
    }
    if (opts.voices) {
      // One process per language: the engines are single-threaded programs.
      const codes = await Promise.all(LANGUAGES.map((language) => new Promise((resolve) => {
        // Uses the same Node binary as this process, and `--only` limits each child to its own
        // language. Their output goes straight to this terminal, so lines of different languages
        // can mix.
        const child = spawn(process.execPath, [path.join(here, "../voices/generate.mjs"), "--assets", opts.assets, "--only", language], { stdio: "inherit" });
        // Resolves with the exit code and does not reject on failure, so the other languages still
        // finish before the codes are examined.
        child.on("close", resolve);
      })));
      // The first nonzero code in the order of `LANGUAGES` becomes this program's own: codes 0, 2,
      // 1 give 2. Returning here skips the measurement.
      if (codes.some((c) => c !== 0)) { process.exitCode = codes.find((c) => c !== 0); return; }
    }
  }
  // Measures sounds and voices in every mode, so after `--sounds-only` it also reads the voice
  // files already in the assets folder.
  check(opts.assets);
}

await main();
