/*
 * Sends a burst of pooled fairies from StartPos to EndPos when GameData.addedFairyEvent is raised.
 * Start fills the pool and subscribes; the handler then sets the count and starts a coroutine that
 * counts it down, launching one fairy per step. Each launched fairy is told at once when to hide.
 */
using System.Collections;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

/// <summary>The extra fairies flying in after a purchase, one every half second; fairies are reused, never destroyed.</summary>
public class AddedFairyPool : Behaviour
{
    const float LaunchStep = 0.5f;
    const float FlightSeconds = 1f;
    /// <summary>
    /// Longer than the flight, so a fairy rests at EndPos for 0.2 seconds before it is hidden.
    /// </summary>
    const float HideAfter = 1.2f;

    public static AddedFairyPool? current;

    static readonly Pool<AddedFairyPool, AddedFairyEffect> Fairies = new(static pool => pool.Make());

    public GameObject? fairyEffect;
    public int pooledCount = 20;
    public List<AddedFairyEffect> PooledItems = [];
    public bool WillGrow = true;
    public Transform? StartPos;
    public Transform? EndPos;

    /// <summary>Flights still to start.</summary>
    public int addedFairyCount;

    readonly WaitForSeconds launchStep = new(LaunchStep);

    protected override void Awake() => current = this;

    protected override void Start()
    {
        Fairies.Fill(this, PooledItems, pooledCount);
        GameData.addedFairyEvent += AddedFariyEvent;
    }

    public void AddedFariyEvent()
    {
        addedFairyCount = UpgradeData.AddedFairyAmount;
        StartCoroutine(Launch());
    }

    IEnumerator Launch()
    {
        while (addedFairyCount > 0)
        {
            // The wait comes before the flight, so a count of 3 launches at about 0.5, 1 and 1.5
            // seconds.
            yield return launchStep;
            addedFairyCount--;
            Fly();
        }
    }

    /// <summary>
    /// The count has already dropped, so a flight skipped for want of a place or a fairy is not
    /// retried.
    /// </summary>
    void Fly()
    {
        if (StartPos is null || EndPos is null) return;
        var before = PooledItems.Count;
        if (Fairies.Take(this, PooledItems, WillGrow) is not { } fairy) return;
        if (PooledItems.Count > before) Debug.Log("Grow Item Throw");
        fairy.transform.position = StartPos.position;
        fairy.transform.localRotation = 0f;
        fairy.transform.TweenMove(EndPos.position, FlightSeconds).SetEase(Ease.OutQuad);
        SoundControl.FariyBless();
        fairy.Deactive(HideAfter);
    }

    AddedFairyEffect? Make() => fairyEffect is null ? null : Instantiate(fairyEffect, transform).GetComponent<AddedFairyEffect>();

    [StaticReset]
    static void ResetStatics() => current = null;
}
