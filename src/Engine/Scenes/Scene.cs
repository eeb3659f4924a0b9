namespace Brambleward.Engine;

/// <summary>A registered scene: its build index, name and the code that builds its objects.</summary>
public readonly record struct Scene(int buildIndex, string name)
{
    public bool IsValid => name != null;
}
