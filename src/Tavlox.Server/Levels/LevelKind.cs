namespace Tavlox.Server.Levels;

/// <summary>What a level is for, which decides who may read and change it.</summary>
enum LevelKind
{
    /// <summary>In one of its owner's slots; nobody else sees it.</summary>
    Draft,

    /// <summary>A frozen copy that anybody can play.</summary>
    Published,

    /// <summary>Played on the islands, edited by designers.</summary>
    Mission,

    /// <summary>Listed nowhere; tutorials copy it into a slot.</summary>
    Template,
}
