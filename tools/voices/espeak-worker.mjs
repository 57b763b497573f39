// Runs the WebAssembly build of eSpeak NG off the main thread: each job is one command line, the answer the WAV bytes.
// Every job gets a fresh module instance, because the compiled program runs its main once and then halts.
import { parentPort, workerData } from "node:worker_threads";
import fs from "node:fs";

const { modulePath, wasmPath } = workerData;
const ESpeakNg = (await import(modulePath)).default;
const wasmModule = await WebAssembly.compile(fs.readFileSync(wasmPath));

parentPort.on("message", async ({ id, args }) => {
  try {
    const errors = [];
    const es = await ESpeakNg({
      arguments: [...args, "-w", "/voice.wav"],
      print: () => {},
      printErr: (line) => { if (!line.includes("keepRuntimeAlive")) errors.push(line); },
      instantiateWasm: (imports, done) => {
        WebAssembly.instantiate(wasmModule, imports).then((instance) => done(instance, wasmModule));
        return {};
      },
    });
    const bytes = es.FS.readFile("/voice.wav");
    parentPort.postMessage({ id, bytes, errors });
  } catch (e) {
    parentPort.postMessage({ id, error: String(e && e.stack || e) });
  }
});
parentPort.postMessage({ ready: true });
