// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Api
{
    public static partial class ApiConnection
    {
        public delegate void Callback(object? result, int errorCode);
        public static void ElementCreate(object element, Callback? callback) { }
        public static void ElementUpdate(object element, Callback? callback) { }
        public static void ElementUpdateCode(object element, Callback? callback) { }
        public static void ElementDelete(object element, Callback? callback) { }
        public static void ElementCreateDelete(List<LevelGround.Object> a, List<LevelGround.Object> b, Callback? callback) { }
        public static void ElementCreateUpdate(GroundPolygon? polygon, Callback? callback) { }
        public static void ElementDeleteGroundPolygon(GroundPolygon polygon, Callback? callback) { }
    }
}

namespace Tavlox.App
{
    public partial class Main
    {
        public static UserData UserData { get; } = new();
        public static void Edit(int levelId) { }
    }

    public partial class UserData
    {
        public string? iD;
        public int userType;
    }

    public static partial class RessourcesBank
    {
        public static T? GetAsset<T>(string path) where T : class => null;
    }

    public static partial class AnalyticsCustom
    {
        public static void sendEvent(string category, string action, string label, int value, Dictionary<string, object> properties) { }
    }

    public partial class AmbienceManager : Singleton<AmbienceManager>
    {
        public Color GetCurrentTint() => Color.White;
    }
}

namespace Tavlox.Menus
{
    public partial class ToastManager : Singleton<ToastManager>
    {
        public void ShowToast(string message, float duration, bool error) { }
    }

    public partial class ControllerSystem : Singleton<ControllerSystem>
    {
        public enum State { Edit = 44 }
        public static State GetState() => State.Edit;
        public static void GiveUp() { }
    }
}

namespace Tavlox.Character
{
    public partial class CharacterBehavior
    {
        public int CurrentHealth;
        public void SetFreezeState(bool freeze) { }
    }

    public partial class TundoController : Component
    {
        public bool GravityStatus, isFrozen;
        public void ActivateGravity(bool active) { }
        public void ResetAppearence() { }
    }

    public partial class PhysicController : Component
    {
        public enum PhysicMode { SIMULATED = 1, ENGINE }
        public PhysicMode ActiveMode;
        public float mass, gravityScale;
        public bool CanSwitchToEnginePhysics;
        public void SetSubstance(int id) { }
        public void ChangePhysicMode(PhysicMode mode) { }
        public void DisableInteractivity(bool disable) { }
        public void SetGravityImpact(bool impact) { }
        public void DisableColliders() { }
        public void ResetLevitateState() { }
    }
}

namespace Tavlox.Objects
{
    public partial class IABehaviour : Component
    {
        public bool isStartingFliped;
        public void SetMoveSpeed(float value) { }
        public void StopHang() { }
        public bool IsGrounded() => false;
    }

    public partial class Health : Component
    {
        public int CurrentHealth;
        public void ResetHealth() { }
        public void SetInitialHealth(int amount) { }
    }

    public partial class EnemyBehavior : Component { public void ResetBehavior() { } }
    public partial class LevelObjectBehavior : Component { public void ResetBehavior() { } }
    public partial class AISimpleWalk : Component;
    public partial class PathFollow : Component;
}
