namespace Tavlox.Level;

/// <summary>What the open level is being used for.</summary>
public enum LevelState { None, Edit, PlayTest, Play, God, Adventure, Tutorial }
