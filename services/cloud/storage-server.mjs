#!/usr/bin/env node
// A small cloud-storage server for local play and tests. It speaks the few requests of the storage REST interface
// the game uses (upload an object, download it with alt=media, read its metadata), keeps the objects in a folder,
// enforces the bucket's rules ("Users/<id>/" only for that user, "RemoteConfig/" readable by anyone) from the id
// token the authentication emulator issues, and injects faults on request through its control port.
//
//   node storage-server.mjs [--port 9199] [--control-port 0] [--root ./storage-data] [--project demo-merge-park] [--exit-with-stdin yes]
//                           [--remote-config DIR]
//
// With --remote-config every "RemoteConfig_*.json" file of DIR is published at start as the object "RemoteConfig/<file>"
// of the project's default bucket (<project>.appspot.com), the remote-configuration documents the game downloads.
// With --exit-with-stdin the server ends when its standard input closes, so it never outlives a test run that died.
// Once both ports listen it prints one line: {"storage":PORT,"control":PORT}.
// Control (loopback only): POST /faults {"fault":"none|delay|403|404|500|truncate|refuse","method":"GET|POST|*","times":N,"delayMs":N}
// A fault applies to the next N matching requests (all of them without "times"); "refuse" stops listening until
// the faults are reset. GET /faults tells what is set.

import http from "node:http";
import fs from "node:fs";
import path from "node:path";

const args = parseArgs(process.argv.slice(2));
const port = Number(args.port ?? 9199);
const controlPort = Number(args["control-port"] ?? 0);
const root = path.resolve(args.root ?? "storage-data");
const project = args.project ?? "demo-merge-park";
const maxUpload = 8 * 1024 * 1024;
const bucketPattern = /^[a-z0-9][a-z0-9._-]{1,220}$/;

let fault = { fault: "none", method: "*", times: Infinity, delayMs: 60000 };
let listeningPort = port;
const sockets = new Set();

fs.mkdirSync(root, { recursive: true });
if (args["remote-config"]) {
  publishRemoteConfig(path.resolve(args["remote-config"]));
}

const storage = http.createServer(handleStorage);
storage.on("connection", (socket) => {
  sockets.add(socket);
  socket.on("close", () => sockets.delete(socket));
});
const control = http.createServer(handleControl);

await listen(storage, port);
listeningPort = storage.address().port;
await listen(control, controlPort);
process.stdout.write(JSON.stringify({ storage: listeningPort, control: control.address().port }) + "\n");

for (const signal of ["SIGINT", "SIGTERM"]) {
  process.on(signal, () => process.exit(0));
}
if (args["exit-with-stdin"] === "yes") {
  process.stdin.on("end", () => process.exit(0));
  process.stdin.on("error", () => process.exit(0));
  process.stdin.resume();
}

function parseArgs(list) {
  const result = {};
  for (let i = 0; i < list.length; i++) {
    if (list[i].startsWith("--")) {
      result[list[i].slice(2)] = list[i + 1];
      i++;
    }
  }
  return result;
}

function listen(server, onPort) {
  return new Promise((resolve, reject) => {
    server.once("error", reject);
    server.listen(onPort, "127.0.0.1", () => {
      server.off("error", reject);
      resolve();
    });
  });
}

function sendJson(res, status, body) {
  const text = JSON.stringify(body);
  res.writeHead(status, { "Content-Type": "application/json; charset=utf-8", "Content-Length": Buffer.byteLength(text) });
  res.end(text);
}

function sendError(res, status, message) {
  sendJson(res, status, { error: { code: status, message } });
}

// The fault that this request meets, if any (and one use of it is spent).
function takeFault(method) {
  if (fault.fault === "none" || fault.fault === "refuse" || fault.times <= 0) {
    return null;
  }
  if (fault.method !== "*" && fault.method !== method) {
    return null;
  }
  fault.times--;
  return fault.fault;
}

// The user id of the request's id token ("Authorization: Firebase <token>"), or null without a usable one.
// The emulator's tokens are unsigned: only their claims are read, as the storage emulator does.
function userOf(req) {
  const header = req.headers.authorization ?? "";
  const match = /^Firebase (\S+)$/.exec(header);
  if (!match) {
    return null;
  }
  const parts = match[1].split(".");
  if (parts.length < 2) {
    return null;
  }
  try {
    const claims = JSON.parse(Buffer.from(parts[1], "base64url").toString("utf8"));
    const now = Math.floor(Date.now() / 1000);
    if (typeof claims.user_id !== "string" || claims.user_id.length === 0 || claims.user_id !== claims.sub) {
      return null;
    }
    if (claims.aud !== project || (typeof claims.exp === "number" && claims.exp < now)) {
      return null;
    }
    return claims.user_id;
  } catch {
    return null;
  }
}

function isSafeName(name) {
  if (!name || name.length > 1024 || /[\u0000-\u001f\\]/.test(name)) {
    return false;
  }
  return name.split("/").every((segment) => segment.length > 0 && segment !== "." && segment !== "..");
}

function allowed(name, user, write) {
  const segments = name.split("/");
  if (segments[0] === "Users" && segments.length >= 3) {
    return user !== null && segments[1] === user;
  }
  if (segments[0] === "RemoteConfig") {
    return !write;
  }
  return false;
}

function objectFile(bucket, name) {
  return path.join(root, bucket, encodeURIComponent(name));
}

function metadataOf(bucket, name, meta) {
  return {
    name,
    bucket,
    generation: String(meta.generation),
    metageneration: "1",
    contentType: meta.contentType,
    size: String(meta.size),
    timeCreated: meta.updated,
    updated: meta.updated,
  };
}

function readMeta(bucket, name) {
  try {
    return JSON.parse(fs.readFileSync(objectFile(bucket, name) + ".meta", "utf8"));
  } catch {
    return null;
  }
}

function writeAtomic(file, data) {
  const temp = `${file}.${process.pid}.${Date.now()}.tmp`;
  fs.writeFileSync(temp, data);
  fs.renameSync(temp, file);
}

function handleStorage(req, res) {
  const url = new URL(req.url, "http://127.0.0.1");
  if (url.pathname === "/") {
    // Answers the game's connectivity probe when the local services stand in for the internet.
    res.writeHead(200, { "Content-Type": "text/plain", "Content-Length": 2 });
    res.end("ok");
    return;
  }
  const match = /^\/v0\/b\/([^/]+)\/o(?:\/([^/]+))?$/.exec(url.pathname);
  if (!match) {
    sendError(res, 404, "Not Found.");
    return;
  }
  const bucket = decodeURIComponent(match[1]);
  const name = match[2] !== undefined ? decodeURIComponent(match[2]) : url.searchParams.get("name");
  if (!bucketPattern.test(bucket) || !isSafeName(name)) {
    sendError(res, 400, "Invalid object name.");
    return;
  }

  const injected = takeFault(req.method);
  if (injected === "delay") {
    setTimeout(() => serve(req, res, url, bucket, name, null), fault.delayMs);
    return;
  }
  serve(req, res, url, bucket, name, injected);
}

function serve(req, res, url, bucket, name, injected) {
  if (res.destroyed) {
    return;
  }
  if (injected === "403") {
    sendError(res, 403, "Permission denied.");
    return;
  }
  if (injected === "404") {
    sendError(res, 404, "Not Found.");
    return;
  }
  if (injected === "500") {
    sendError(res, 500, "Internal error.");
    return;
  }

  const user = userOf(req);
  if (req.method === "GET") {
    if (!allowed(name, user, false)) {
      sendError(res, 403, "Permission denied.");
      return;
    }
    const meta = readMeta(bucket, name);
    if (!meta) {
      sendError(res, 404, "Not Found.");
      return;
    }
    if (url.searchParams.get("alt") !== "media") {
      sendJson(res, 200, metadataOf(bucket, name, meta));
      return;
    }
    const body = fs.readFileSync(objectFile(bucket, name));
    res.writeHead(200, { "Content-Type": meta.contentType, "Content-Length": body.length });
    if (injected === "truncate") {
      res.write(body.subarray(0, Math.floor(body.length / 2)));
      res.socket?.destroy();
      return;
    }
    res.end(body);
    return;
  }

  if (req.method === "POST") {
    if (!allowed(name, user, true)) {
      req.resume();
      sendError(res, 403, "Permission denied.");
      return;
    }
    const chunks = [];
    let size = 0;
    req.on("data", (chunk) => {
      size += chunk.length;
      if (size > maxUpload) {
        sendError(res, 413, "Object too large.");
        req.destroy();
        return;
      }
      chunks.push(chunk);
    });
    req.on("end", () => {
      if (res.writableEnded) {
        return;
      }
      const body = Buffer.concat(chunks);
      if (injected === "truncate") {
        // The object is stored, the answer breaks off: the client cannot tell whether the upload landed.
        store(bucket, name, req.headers["content-type"] ?? "application/octet-stream", body);
        res.writeHead(200, { "Content-Type": "application/json", "Content-Length": 1000 });
        res.write("{");
        res.socket?.destroy();
        return;
      }
      sendJson(res, 200, store(bucket, name, req.headers["content-type"] ?? "application/octet-stream", body));
    });
    return;
  }

  sendError(res, 405, "Method not allowed.");
}

function publishRemoteConfig(dir) {
  for (const file of fs.readdirSync(dir)) {
    if (/^RemoteConfig_[A-Za-z]+\.json$/.test(file)) {
      store(`${project}.appspot.com`, `RemoteConfig/${file}`, "application/json", fs.readFileSync(path.join(dir, file)));
    }
  }
}

function store(bucket, name, contentType, body) {
  fs.mkdirSync(path.join(root, bucket), { recursive: true });
  const previous = readMeta(bucket, name);
  const meta = {
    contentType,
    size: body.length,
    generation: (previous?.generation ?? 0) + 1,
    updated: new Date().toISOString(),
  };
  writeAtomic(objectFile(bucket, name), body);
  writeAtomic(objectFile(bucket, name) + ".meta", JSON.stringify(meta));
  return metadataOf(bucket, name, meta);
}

function handleControl(req, res) {
  if (new URL(req.url, "http://127.0.0.1").pathname !== "/faults") {
    sendError(res, 404, "Not Found.");
    return;
  }
  if (req.method === "GET") {
    sendJson(res, 200, { ...fault, times: Number.isFinite(fault.times) ? fault.times : null });
    return;
  }
  let text = "";
  req.on("data", (chunk) => (text += chunk));
  req.on("end", async () => {
    let wanted;
    try {
      wanted = JSON.parse(text || "{}");
    } catch {
      sendError(res, 400, "Malformed JSON.");
      return;
    }
    const kinds = ["none", "delay", "403", "404", "500", "truncate", "refuse"];
    if (!kinds.includes(wanted.fault)) {
      sendError(res, 400, "Unknown fault.");
      return;
    }
    const wasRefusing = fault.fault === "refuse";
    fault = {
      fault: wanted.fault,
      method: wanted.method ?? "*",
      times: Number.isInteger(wanted.times) ? wanted.times : Infinity,
      delayMs: Number.isInteger(wanted.delayMs) ? wanted.delayMs : 60000,
    };
    if (fault.fault === "refuse" && !wasRefusing) {
      await new Promise((resolve) => {
        storage.close(resolve);
        for (const socket of sockets) {
          socket.destroy();
        }
      });
    } else if (fault.fault !== "refuse" && wasRefusing) {
      await listen(storage, listeningPort);
    }
    sendJson(res, 200, { ok: true });
  });
}
