namespace Tavlox.Character;

/// <summary>The abilities that a mission can grant or withhold.</summary>
[CopiedByValue]
public sealed class CharacterBehaviorPermissions
{
    public bool DashEnabled = true;
    public bool JetpackEnabled = true;
    public bool JumpEnabled = true;
    public bool ShootEnabled = true;
    public bool WallClingingEnabled = true;
    public bool MeleeAttackEnabled = true;
}
