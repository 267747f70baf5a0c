namespace Tavlox.Api;

/// <summary>A chest that was granted, and the profile after it.</summary>
public sealed record ChestReward(Chest Chest, UserData.Profile Profile);
