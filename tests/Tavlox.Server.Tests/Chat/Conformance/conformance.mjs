// Speaks to the chat server as the reference client does, and fails on the first surprise.
// The test that starts it gives the server's address and the players' tokens, and restarts the server when asked.
import { createInterface } from "node:readline";
import { io } from "socket.io-client";

const address = process.env.CHAT_ADDRESS;
const players = JSON.parse(process.env.CHAT_PLAYERS); // [{ token, id, name }], the last one banned
/**
 * Taken off the list, so that the steps can use players 0, 1 and 2 as ones who are let in.
 */
const banned = players.pop();
// Generous, for a machine that is busy with other work.
const patience = 30_000;
/**
 * A line on standard input is the sign that the server has been restarted.
 */
const replies = createInterface({ input: process.stdin });

// Every socket that a step opens, until it has left.
const opened = new Set();

/**
 * forceNew gives each socket a connection of its own instead of one shared per address. The
 * options are spread last, so a step can override the defaults, as the restart step does with its
 * delay.
 */
function connect(player, options = {}) {
  const socket = io(address, { auth: { token: player.token }, forceNew: true, reconnectionDelay: 200, ...options });
  opened.add(socket);
  return socket;
}

// Leaves as the game does and waits for the server's word that it has let the socket go: a player has only so many
// places, and the next step must find them free.
async function leave(...sockets) {
  await Promise.all(sockets.map(async socket => {
    opened.delete(socket);
    // A socket that is cut off is just closed. It would hold the message back, and the wait for an
    // answer would run until patience ends.
    if (socket.connected) {
      await within(socket.emitWithAck("user_left", {}), "answer to leaving");
    }
    socket.close();
  }));
}

/**
 * Call this before whatever causes the event, and await it afterwards: an event that fires before
 * the listener is there is lost.
 */
function once(emitter, event) {
  return within(new Promise(resolve => emitter.once(event, resolve)), event);
}

/**
 * Fails with the name of what was missing instead of hanging. The timer is cleared whichever side
 * wins the race.
 */
function within(promise, what) {
  let timer;
  const late = new Promise((_, reject) => { timer = setTimeout(() => reject(new Error(`no ${what}`)), patience); });
  return Promise.race([promise, late]).finally(() => clearTimeout(timer));
}

function check(truth, what) {
  if (!truth) throw new Error(what);
}

async function online(...sockets) {
  // A socket that is already connected won't fire "connect" again, so waiting for it would time
  // out.
  await Promise.all(sockets.map(socket => socket.connected ? null : once(socket, "connect")));
  for (const socket of sockets) {
    socket.emit("user_joined", { username: "x", userId: "x" });
  }
  return sockets;
}

async function saysAndHears(transports) {
  const [ann, bob] = await online(connect(players[0], { transports }), connect(players[1], { transports }));
  const heard = once(bob, "general");
  // Ann signs with a false name and bob's id. The message must still reach bob under the name and
  // id that belong to her token.
  ann.emit("general", { username: "mallory", userId: players[1].id, content: `over ${transports}` });
  const message = await heard;
  check(message.userId === players[0].id && message.username === players[0].name, "the sender was not stamped");
  check(message.content === `over ${transports}`, "the content changed");
  check(ann.io.engine.transport.name === transports[0], "the transport is not the one asked for");
  await leave(ann, bob);
}

async function upgrades() {
  const ann = connect(players[0]);
  // The manager opens on the first transport, and the move to a WebSocket follows. Both the check
  // for polling and the listener for the upgrade have to come in between.
  await once(ann.io, "open");
  check(ann.io.engine.transport.name === "polling", "did not start on polling");
  await once(ann.io.engine, "upgrade");
  await online(ann);
  check(ann.io.engine.transport.name === "websocket", "did not move to a WebSocket");
  // Bob is kept on polling, so the message has to pass from a WebSocket to a polling client. Ann
  // must hear her own line as well.
  const bob = (await online(connect(players[1], { transports: ["polling"] })))[0];
  const [toBob, toAnn] = [once(bob, "general"), once(ann, "general")];
  ann.emit("general", { content: "after the upgrade" });
  check((await toBob).content === "after the upgrade" && (await toAnn).content === "after the upgrade", "lost a message");
  await leave(ann, bob);
}

async function whispersAndTheList() {
  const [ann, bob, cid] = await online(connect(players[0]), connect(players[1]), connect(players[2]));
  let overheard = false;
  cid.on("direct_message", () => { overheard = true; });
  const [whisper, echo] = [once(bob, "direct_message"), once(ann, "direct_message")];
  // The whisper claims to come from cid, but is addressed to bob.
  ann.emit("direct_message", { username: "x", userId: players[2].id, to: players[1].id, content: "psst" });
  const message = await whisper;
  check(message.userId === players[0].id && message.content === "psst", "the whisper changed on its way");
  check((await echo).to === players[1].id, "the whisper did not come back to its sender");

  const list = once(cid, "get_clients_info");
  cid.emit("ask_clients_info");
  const ids = (await list).map(player => player.userId);
  check([0, 1, 2].every(i => ids.includes(players[i].id)), "the list misses a player");
  check(new Set(ids).size === ids.length, "the list names a player twice");

  const left = once(ann, "user_left");
  // Closes without saying "user_left" first, so the server has to announce the departure from the
  // lost connection alone.
  bob.close();
  check((await left).userId === players[1].id, "nobody was told that a player left");
  // Silence can't be awaited, so a stray whisper gets 200 ms to arrive before the flag is read.
  await new Promise(resolve => setTimeout(resolve, 200));
  check(!overheard, "a whisper reached somebody else");
  await leave(bob, ann, cid);
}

async function refuses() {
  for (const [who, auth] of [["banned", { token: banned.token }], ["unknown", { token: "nobody" }], ["anonymous", {}]]) {
    // Opened without connect(), since these sockets should never get in and have no place to give
    // back.
    const socket = io(address, { auth, forceNew: true });
    const error = await once(socket, "connect_error");
    check(!socket.connected && error.message, `let in a ${who} player`);
    socket.close();
  }
}

async function crowd() {
  // Each player opens four sockets: numbers 0 and 2 start on polling and may upgrade, 1 and 3 use
  // a WebSocket from the start. Three players would make 12 sockets, half of each kind.
  const sockets = players.flatMap(player => Array.from({ length: 4 }, (_, i) =>
    connect(player, { transports: i % 2 ? ["websocket"] : ["polling", "websocket"] })));
  await online(...sockets);
  const heard = sockets.map(socket => once(socket, "general"));
  sockets[0].emit("general", { content: "everybody" });
  const messages = await Promise.all(heard);
  check(messages.every(message => message.content === "everybody"), "somebody missed the message");
  await leave(...sockets);
  console.log(`crowd: ${sockets.length} clients`);
}

async function survivesARestart() {
  // The sender comes back after the listener, so that the message it kept while cut off has somebody to reach.
  const ann = connect(players[0], { reconnectionDelay: 2_000, reconnectionDelayMax: 2_000, randomizationFactor: 0 });
  await online(ann);
  ann.io.on("reconnect", () => ann.emit("user_joined", {}));
  // Listens before asking for the restart, because the connection can drop before the line that
  // reports it arrives.
  const cut = once(ann, "disconnect");
  console.log("RESTART");
  await within(new Promise(resolve => replies.once("line", resolve)), "restart");
  await cut;
  // Socket.IO keeps what is emitted while disconnected and sends it after reconnecting. The fixed
  // delay of 2,000 ms, without random spread, gives bob time to connect and listen first.
  ann.emit("general", { content: "typed while away" });

  const bob = (await online(connect(players[1])))[0];
  const heard = once(bob, "general");
  check((await heard).content === "typed while away", "the kept message was lost");
  check(ann.connected, "did not reconnect");
  await leave(ann, bob);
}

const steps = {
  "polling only": () => saysAndHears(["polling"]),
  "WebSocket only": () => saysAndHears(["websocket"]),
  "polling, then the upgrade": upgrades,
  "whispers and the list of players": whispersAndTheList,
  "refused players": refuses,
  "many clients at once": crowd,
  "a restart of the server": survivesARestart,
};

/**
 * A failed step is counted and the next one still runs, so one run reports on all of them.
 */
let failed = 0;
for (const [name, step] of Object.entries(steps)) {
  try {
    await step();
    console.log(`ok: ${name}`);
  } catch (failure) {
    failed++;
    console.log(`FAILED: ${name}: ${failure.message}`);
  } finally {
    // Closes what a failed step left open, so that its sockets don't take up places in the next
    // step. Errors are swallowed here because the step's own result has already been printed.
    await leave(...opened).catch(() => {});
  }
}
console.log(`${Object.keys(steps).length - failed} passed, ${failed} failed`);
replies.close();
// Exits explicitly, so a socket or timer that is still open can't keep the process alive. The code
// is 1 if any step failed.
process.exit(failed ? 1 : 0);
