using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// Coins flying to the gold counter. They are made before the first frame so a reward burst reuses hidden
/// coins; when every coin is in the air the pool grows by one, and it never shrinks. A coin shows the
/// reward only: it changes no amount.
/// </summary>
public class CoinPool : Behaviour
{
    const float FlightSeconds = 1f;
    const float HideSeconds = 1.2f;

    public static CoinPool? current;

    static readonly Pool<CoinPool, CoinEffect> Coins = new(static pool => pool.CoinImage == null ? null : Instantiate(pool.CoinImage, pool.transform));

    public CoinEffect? CoinImage;
    public int pooledCount = 200;
    public List<CoinEffect> PooledItems = [];
    public bool WillGrow = true;

    /// <summary>Where coins start and where they land.</summary>
    public Transform? StartPos;
    public Transform? EndPos;

    /// <summary>The glow at the gold counter as the coins land.</summary>
    public GameObject? GetCoinEffect;

    protected override void Awake() => current = this;

    protected override void Start() => Coins.Fill(this, PooledItems, pooledCount);

    /// <summary>Launches one coin from the start to the gold counter.</summary>
    public static void getCoin() => current?.Launch();

    void Launch()
    {
        if (StartPos == null || EndPos == null) return;
        var before = PooledItems.Count;
        var coin = Coins.Take(this, PooledItems, WillGrow);
        if (coin == null) return;
        if (PooledItems.Count > before) Debug.Log("Grow Item Throw");
        Place(coin, StartPos.position);
        coin.transform.TweenMove(EndPos.position, FlightSeconds).SetEase(Ease.OutQuad);
        SoundControl.GetFairyCoin();
        coin.Invoke(nameof(CoinEffect.deactive), HideSeconds);
        Invoke(nameof(ShowGetCoinEffect), FlightSeconds);
    }

    static void Place(CoinEffect coin, Vector3 start)
    {
        coin.transform.position = start;
        coin.transform.rotation = 0f;
    }

    void ShowGetCoinEffect()
    {
        if (GetCoinEffect != null && !GetCoinEffect.activeSelf) GetCoinEffect.SetActive(true);
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
