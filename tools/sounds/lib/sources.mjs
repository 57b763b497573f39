// Where the recorded sounds come from: Debian packages installed on the machine that regenerates the assets. Each
// reader returns mono samples at the asked rate and the credit of what it read.
import fs from "node:fs";
import path from "node:path";
import { decode, run, tmpFile } from "./audio.mjs";
import { writeMidi } from "./midi.mjs";

export const OPENSFX = "/usr/share/games/openttd/baseset/opensfx/opensfx.cat";
export const TUXPAINT = "/usr/share/tuxpaint/stamps";
export const SONICPI = "/usr/share/sonic-pi/samples";
export const SOUNDFONT_GM = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
export const SOUNDFONT_GS = "/usr/share/sounds/sf2/FluidR3_GS.sf2";

export const PACKAGES = {
  opensfx: "openttd-opensfx", tuxpaint: "tuxpaint-stamps-default", sonicpi: "sonic-pi-samples",
  soundfont: "fluid-soundfont-gm fluid-soundfont-gs",
};

const version = (pkg) => run("dpkg-query", ["-W", "-f=${Version}", pkg]).toString().trim();

// ---- OpenSFX: one catalogue file; each entry starts with its own description (title, authors, licence) ---------

let catalogue = null;
function opensfxEntries() {
  if (catalogue) return catalogue;
  const d = fs.readFileSync(OPENSFX);
  const count = (d.readUInt32LE(0) & 0x7fffffff) / 8;
  catalogue = [];
  for (let i = 0; i < count; i++) {
    const offset = d.readUInt32LE(i * 8) & 0x7fffffff, size = d.readUInt32LE(i * 8 + 4);
    if (size === 0) { catalogue.push(null); continue; }
    const nameLength = d[offset];
    const description = d.toString("latin1", offset + 1, offset + 1 + nameLength).replace(/\0+$/, "");
    catalogue.push({ description, wav: d.subarray(offset + 1 + nameLength, offset + size) });
  }
  return catalogue;
}

const LICENCES = [
  [/Attribution-ShareAlike 3\.0/, "CC-BY-SA-3.0"],
  [/Attribution 3\.0/, "CC-BY-3.0"],
  [/Creative Commons Zero 1\.0/, "CC0-1.0"],
];

export function opensfx(index, rate, start, duration) {
  const entry = opensfxEntries()[index];
  if (!entry) throw new Error(`OpenSFX entry ${index} is empty`);
  const file = tmpFile("wav");
  fs.writeFileSync(file, entry.wav);
  const samples = decode(file, rate, start, duration);
  fs.rmSync(file);
  const licence = LICENCES.find(([re]) => re.test(entry.description))?.[1];
  if (!licence) throw new Error(`OpenSFX entry ${index}: no licence in "${entry.description}"`);
  const title = /^"([^"]+)"/.exec(entry.description)?.[1] ?? `entry ${index}`;
  return {
    samples,
    credit: {
      source: `Debian openttd-opensfx ${version("openttd-opensfx")}, opensfx.cat entry ${index} "${title}"`,
      author: entry.description.replace(/^"[^"]+"\.\s*/, "").replace(/\s*License:.*$/, ""),
      licence,
    },
  };
}

// ---- Tux Paint stamps: GPL-2 sound files, kept in their own folder -------------------------------------------------

export function tuxpaint(relative, rate, start, duration) {
  return {
    samples: decode(path.join(TUXPAINT, relative), rate, start, duration),
    credit: {
      source: `Debian tuxpaint-stamps-default ${version("tuxpaint-stamps-default")}, stamps/${relative}`,
      author: "Tux Paint stamps contributors (copyright 2002-2022 Bill Kendrick and others)",
      licence: "GPL-2.0-or-later",
      original: relative,
    },
  };
}

// ---- Sonic Pi samples: CC0 recordings from freesound.org; the README names each original -----------------------

function sonicPiOrigin(name) {
  const readme = fs.readFileSync(path.join(SONICPI, "README.md"), "utf8");
  const line = readme.split("\n").find((l) => l.includes(`\`:${name}\``));
  const url = line && /(https?:\/\/\S+)/.exec(line)?.[1];
  const user = url && /people\/([^/]+)\//.exec(url)?.[1];
  return user ? `"${user}" at freesound.org (${url}), edited for Sonic Pi` : "Sonic Pi project (samples placed in the public domain)";
}

export function sonicPi(name, rate, start = 0, duration = 0) {
  return {
    samples: decode(path.join(SONICPI, `${name}.flac`), rate, start, duration),
    credit: { source: `Debian sonic-pi-samples ${version("sonic-pi-samples")}, ${name}.flac`, author: sonicPiOrigin(name), licence: "CC0-1.0" },
  };
}

// ---- FluidR3 SoundFonts (MIT): notes rendered by fluidsynth ------------------------------------------------------

/** Renders a little score; `presets` names the General MIDI / GS presets used, for the credit. */
export function soundfont(score, presets, rate, { gain = 0.5, reverb = true } = {}) {
  const mid = tmpFile("mid"), wav = tmpFile("wav");
  writeMidi(mid, score);
  run("fluidsynth", ["-ni", "-q", "-g", String(gain), "-r", "44100", "-R", reverb ? "1" : "0", "-C", "0",
    "-F", wav, "-T", "wav", SOUNDFONT_GM, SOUNDFONT_GS, mid]);
  const samples = decode(wav, rate);
  fs.rmSync(mid); fs.rmSync(wav);
  return {
    samples,
    credit: {
      source: `Debian fluid-soundfont-gm/-gs ${version("fluid-soundfont-gm")}, FluidR3 ${presets}, rendered with fluidsynth`,
      author: "Frank Wen and contributors (FluidR3 SoundFont)",
      licence: "MIT",
    },
  };
}
