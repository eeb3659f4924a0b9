using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The reward pop-ups of the mission rewards. Two are made before the first frame; a reward shown while
/// every pop-up is rising makes one more, and the pool never shrinks.
/// </summary>
public class ItemGetEffect : Behaviour
{
    const int StartCount = 2;

    public ItemGetObject? baseObject;
    public List<ItemGetObject> pooledObject = [];

    /// <summary>Where the pop-ups rise from.</summary>
    public Transform? parentTransform;

    public static ItemGetEffect? current;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        if (baseObject == null) return;
        for (var i = 0; i < StartCount; i++)
        {
            var popUp = Make(baseObject);
            popUp.gameObject.SetActive(false);
            pooledObject.Add(popUp);
        }
    }

    /// <summary>Shows one reward rising: its picture and its amount with thousands separators.</summary>
    public void Show(Sprite? rewardSprite, int value)
    {
        var popUp = pooledObject.Find(p => !p.gameObject.activeSelf);
        if (popUp == null)
        {
            if (baseObject == null) return;
            popUp = Make(baseObject);
            pooledObject.Add(popUp);
        }
        popUp.gameObject.SetActive(true);
        popUp.Show(rewardSprite, value);
    }

    ItemGetObject Make(ItemGetObject template)
    {
        var popUp = Instantiate(template, parentTransform);
        popUp.transform.localScale = Vector3.One;
        popUp.transform.localPosition = Vector3.Zero;
        return popUp;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
