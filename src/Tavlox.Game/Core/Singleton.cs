namespace Tavlox.Core;

/// <summary>A manager of which the newest one is the one in use. Overrides of OnCreate call the base first.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? instance;

    /// <summary>Another manager of this type was alive when this one was created.</summary>
    [NotCopied] public bool alreadyInstanced;

    /// <summary>The manager in use; it is looked for, inactive objects included, and then created if there is none.</summary>
    public static T Instance => Current ?? (instance = FindObjectOfTypeAll() ?? Create());

    /// <summary>The registered manager, or null; it neither searches nor creates.</summary>
    public static T? Current => instance.Exists ? instance : null;

    protected Singleton() => Managers.Note(this);

    public static T? FindObjectOfTypeAll() => Managers.FindInScene<T>();

    protected override void OnCreate()
    {
        alreadyInstanced = instance.Exists && instance != this;
        instance = (T)this;
    }

    static T Create()
    {
        var created = SceneObject.Create(typeof(T).Name).Add<T>();
        Log.Info("Create singleton " + typeof(T).Name);
        return created;
    }
}
