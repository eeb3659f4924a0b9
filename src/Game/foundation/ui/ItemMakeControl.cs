using Brambleward.Engine;

namespace Brambleward.Game;

/// <summary>A scene component this edition keeps without behaviour.</summary>
public class ItemMakeControl : Behaviour
{
}
