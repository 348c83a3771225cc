namespace FourFronts.Engine;

/// <summary>Fills a new scene with its objects. Runs on a worker thread for background loads, so it may touch only the scene it is given.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>The build list: scene names in order, each with the builder that makes it.</summary>
public sealed class SceneCatalog
{
    readonly List<(string Name, SceneBuilder Build)> entries = new();

    public SceneCatalog Add(string name, SceneBuilder build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list");
        entries.Add((name, build));
        return this;
    }

    public int Count => entries.Count;
    public string NameAt(int index) => entries[index].Name;
    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);
    public SceneBuilder? BuilderOf(string name) => IndexOf(name) is var i and >= 0 ? entries[i].Build : null;
}
