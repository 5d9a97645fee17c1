// The reference client against our server: connect, an event with its acknowledgement, a room's push, and a
// connection lost and made again. Prints one line a step; exits 0 when every step passed.
import { io } from "socket.io-client";

const url = new URL(process.argv[2]).origin; // the path is the protocol's own: "/socket.io/"
const open = (name) => io(url, { transports: ["websocket"], reconnectionDelay: 100, reconnectionDelayMax: 200, query: { name } });
const within = (ms, what, promise) =>
  Promise.race([promise, new Promise((_, fail) => setTimeout(() => fail(new Error(what + " timed out")), ms))]);
const connected = (socket) => new Promise((done) => socket.once("connect", done));
const step = (line) => console.log(line);

const a = open("a");
const b = open("b");
try {
  await within(5000, "connect", Promise.all([connected(a), connected(b)]));
  step("connect " + (a.id !== b.id));
  const echoed = await within(5000, "echo", a.emitWithAck("echo", "héllo"));
  step("ack " + echoed);
  await within(5000, "join", Promise.all([a.emitWithAck("join", "room1"), b.emitWithAck("join", "room1")]));
  const heard = new Promise((done) => b.once("shouted", done));
  a.emit("shout", "room1:hi all");
  step("room " + (await within(5000, "room push", heard)));
  const back = connected(a);
  a.emit("drop", "");
  await within(5000, "reconnect", back);
  step("reconnect " + (await within(5000, "echo after reconnect", a.emitWithAck("echo", "again"))));
  a.close();
  b.close();
  process.exit(0);
} catch (error) {
  console.error(error.message);
  process.exit(1);
}
