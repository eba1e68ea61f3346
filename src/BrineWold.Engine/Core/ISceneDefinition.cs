namespace BrineWold.Engine.Core;

/// <summary>
/// Builds one scene: creates its objects, adds components and fills their fields. The
/// lifecycle starts after Build returns: every Awake and OnEnable in tree order, then the
/// Starts before the first Update.
/// </summary>
public interface ISceneDefinition
{
    string Name { get; }

    void Build(Scene scene);
}

/// <summary>A scene definition made from a name and a function, for tests and small scenes.</summary>
public sealed class SceneDefinition : ISceneDefinition
{
    private readonly Action<Scene> build;

    public SceneDefinition(string name, Action<Scene> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public void Build(Scene scene) => build(scene);
}
