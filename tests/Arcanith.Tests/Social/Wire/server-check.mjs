// The reference server that our client is tried against: prints its port, then answers until stdin closes.
import { createServer } from "node:http";
import { Server } from "socket.io";

const http = createServer();
const server = new Server(http, { pingInterval: 2000, pingTimeout: 1500 });
server.on("connection", (socket) => {
  socket.on("echo", (text, ack) => ack?.(text));
  socket.on("join", (room, ack) => {
    socket.join(room);
    ack?.("joined " + room);
  });
  socket.on("shout", (text) => {
    const [room, message] = text.split(":");
    server.to(room).emit("shouted", message);
  });
  socket.on("drop", () => socket.conn.close());
});
http.listen(0, "127.0.0.1", () => console.log("port " + http.address().port));
process.stdin.resume();
process.stdin.on("end", () => process.exit(0));
