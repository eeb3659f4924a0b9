using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>One flying coin of the <see cref="CoinPool"/>; hidden, it is free for the next launch.</summary>
public class CoinEffect : Behaviour
{
    /// <summary>The pool's delayed call at the end of a flight.</summary>
    public void deactive() => gameObject.SetActive(false);
}
