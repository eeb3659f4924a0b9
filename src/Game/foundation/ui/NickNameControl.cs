using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>A scene component this edition keeps without behaviour.</summary>
public class NickNameControl : Behaviour
{
}
