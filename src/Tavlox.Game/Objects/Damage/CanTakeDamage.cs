namespace Tavlox.Objects;

/// <summary>Anything that can be hurt: level objects and players.</summary>
public interface CanTakeDamage
{
    int CurrentHealth { get; }
    int InitialHealth { get; set; }

    void TakeDamage(int damage, SceneObject? instigator, bool ignoreShield);
}
