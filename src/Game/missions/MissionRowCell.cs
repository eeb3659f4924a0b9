using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation;
using Brambleward.Game.Foundation.UI;
using Key = Brambleward.Game.Foundation.LocalizedString.TextKey;

namespace Brambleward.Game.Missions;

/// <summary>
/// What the rows of the three mission tabs hold alike: the reward, mask, text and gauge they show, the
/// claim latch, and their model's change event, heard while the row is shown. The row is its claim button.
/// </summary>
public abstract class MissionRowCell<TMission, TContainer> : Behaviour where TMission : struct, Enum where TContainer : struct
{
    public Image? RewardImage;
    public Image? MaskImage;
    public Label? RewardCountLabel;
    public Label? MissionExplainLabel;
    public Slider? MissionGage;
    public Label? MissionValueLabel;

    public TMission mission;
    public TContainer missionContainer;
    public bool eventAdded;

    /// <summary>The claim latch: one claim per 0.5 s; a claim refused for a full bag releases it at once.</summary>
    public bool clickChk;

    protected override void OnEnable()
    {
        if (eventAdded) return;
        Listen();
        eventAdded = true;
    }

    protected override void OnDisable()
    {
        StopListening();
        eventAdded = false;
    }

    // Each model raises its own change event.
    protected abstract void Listen();

    protected abstract void StopListening();

    protected abstract TMission MissionOf(TContainer container);

    public void SetCell(TContainer container)
    {
        missionContainer = container;
        mission = MissionOf(container);
        MissionExplainLabel?.text = LocalizedString.val(mission.ToString()) ?? "";
        setData(container);
    }

    public abstract void setData(TContainer container);

    /// <summary>Ends a claim: a paid one hops the row and holds the latch 0.5 s; one the bag refused says so.</summary>
    protected void Claimed(bool paid)
    {
        if (!paid)
        {
            PopUpControl.ShowToastMessage(LocalizedString.val(Key.bagFullAlert));
            clickChk = false;
            return;
        }
        MissionRows.Bounce(transform);
        Invoke(nameof(clickCheckOff), 0.5f);
    }

    public virtual void clickCheckOff() => clickChk = false;
}
