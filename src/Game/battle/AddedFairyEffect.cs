using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>One extra fairy on its way in.</summary>
public class AddedFairyEffect : Behaviour
{
    public void Deactive(float time) => Invoke(nameof(Hide), time);

    void Hide() => gameObject.SetActive(false);
}
