namespace Tavlox.Server.Chat;

/// <summary>A packet that breaks the protocol. It costs the client that sent it its session, and nobody else anything.</summary>
sealed class MalformedPacket(string reason) : Exception(reason)
{
    public static void If(bool broken, string reason)
    {
        if (broken)
            throw new MalformedPacket(reason);
    }
}
