// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Objects
{
    public interface CanTakeDamage
    {
        int CurrentHealth { get; }
        int InitialHealth { get; set; }
        void TakeDamage(int damage, SceneObject? instigator, bool ignoreShield);
    }

    public partial class Health : CanTakeDamage
    {
        int CanTakeDamage.CurrentHealth => CurrentHealth;
        public int InitialHealth { get; set; }
        public void TakeDamage(int damage, SceneObject? instigator, bool ignoreShield) { }
    }

    public partial class EnemyBehavior { public enum State { Special1 } public void OneShotState(State state) { } }
    public partial class PufflinBehavior : EnemyBehavior;
    public partial class ShieldBehavior : Component { public void FeedBack(SceneObject? instigator) { } }
    public partial class PlayerBounds : Component { public enum BoundsBehavior { Nothing, Constrain, Kill } public BoundsBehavior Above; }
    public partial class Projectile : Component { public void Initialize(SceneObject? owner, Vector2 direction, Vector2 velocity) { } }
    public static partial class FxCreator { public static SceneObject? AddFX(string name, Vector3 pos) => null; }
}

namespace Tavlox.Runtime
{
    public partial class CameraPivotPoint : Component { public TundoController? controller; public CharacterBehavior? cb; }
}
