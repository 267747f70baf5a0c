namespace Tavlox.Api;

/// <summary>Which item a local player, counted from 0, now wears.</summary>
public sealed record OutfitChange(int ItemId, int PlayerId);
