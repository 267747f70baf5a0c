namespace Tavlox.Server.Catalogue;

/// <summary>A world style, numbered as on the wire. A level is in one of the three; an object may belong to several.</summary>
enum Universe
{
    All,
    Tundo,
    Forest,
    Castle,
    ForestAndCastle,
}
