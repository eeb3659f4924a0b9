namespace Brambleward.Engine;

/// <summary>Something drawn over the world on the virtual screen (a canvas), in order of its sort order.</summary>
public interface IScreenLayer { int SortOrder { get; } void Draw(DrawList list); }
