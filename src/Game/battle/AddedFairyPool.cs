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
    const float HideAfter = 1.2f;

    public static AddedFairyPool? current;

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
        for (var i = 0; i < pooledCount; i++)
        {
            var fairy = Make();
            if (fairy is null) break;
            fairy.gameObject.SetActive(false);
        }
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
            yield return launchStep;
            addedFairyCount--;
            Fly();
        }
    }

    void Fly()
    {
        if (StartPos is null || EndPos is null) return;
        var fairy = PooledItems.FirstOrDefault(f => !f.gameObject.activeSelf);
        if (fairy is null)
        {
            if (!WillGrow || Make() is not { } grown) return;
            Debug.Log("Grow Item Throw");
            fairy = grown;
        }
        fairy.gameObject.SetActive(true);
        fairy.transform.position = StartPos.position;
        fairy.transform.localRotation = 0f;
        fairy.transform.TweenMove(EndPos.position, FlightSeconds).SetEase(Ease.OutQuad);
        SoundControl.FariyBless();
        fairy.Deactive(HideAfter);
    }

    AddedFairyEffect? Make()
    {
        if (fairyEffect is null) return null;
        var fairy = Instantiate(fairyEffect, transform).GetComponent<AddedFairyEffect>();
        if (fairy is null) return null;
        PooledItems.Add(fairy);
        return fairy;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
