namespace VLCore.Utils;

/// <summary>A component of which there is one, found or made on first use and kept across scene loads.</summary>
public abstract class MonoSingleton<T> : BaseBehaviour
    where T : MonoSingleton<T>
{
    static readonly ApplicationQuitting s_isQuitting = new();
    static T? s_instance;
    static bool s_isInitialized;

    /// <summary>Nothing is made once the application quits, so code that runs then asks <see cref="Exist"/> first.</summary>
    public static T Instance
    {
        get
        {
            if (Exist || s_isQuitting.quitting)
                return s_instance!;
            s_instance = Scene.Find<T>() ?? CreateTemporary();
            s_instance.InitialiseOnce();
            return s_instance;
        }
    }

    public static bool Exist => s_instance.IsAlive();

    /// <summary>Whether the singleton had to be made because no scene held one.</summary>
    public static bool isTemporaryInstance { get; set; }

    public virtual bool PerisistBetweenScenes => false;

    public static T GetTypedInstance() => Instance;

    /// <summary>Gives a caller who only wants the singleton to exist something to call.</summary>
    public void Touch() { }

    /// <summary>Once for the class: a singleton that replaces a destroyed one is not initialised again.</summary>
    protected abstract void Init();

    protected override void OnCreate()
    {
        if (!Exist)
            s_instance = (T)this;

        if (s_instance == this)
            InitialiseOnce();
        else
            DestroyNow();
    }

    protected override void OnQuit() => s_isQuitting.quitting = true;

    static T CreateTemporary()
    {
        isTemporaryInstance = true;
        // A new() constraint would shut out subclasses with required members.
        return new SceneObject(typeof(T).ToString()).Spawn().Add(Activator.CreateInstance<T>());
    }

    void InitialiseOnce()
    {
        if (s_isInitialized)
            return;
        Owner.IsKeptAcrossScenes = true;
        s_isInitialized = true;
        Init();
    }
}
