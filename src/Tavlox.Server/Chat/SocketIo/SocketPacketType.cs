/*
 * Values are the digits that SocketPacket reads and writes on the wire.
 */
namespace Tavlox.Server.Chat;

enum SocketPacketType
{
    Connect = 0,
    Disconnect = 1,
    Event = 2,
    Ack = 3,
    ConnectError = 4,
    BinaryEvent = 5,
    BinaryAck = 6,
}
