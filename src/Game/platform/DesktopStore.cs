using System.Collections.Frozen;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.Startup;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Platform;

/// <summary>
/// The desktop's stand-in for the app store: it knows the products by their ids and our own price texts,
/// answers its initialisation a frame later, and sells through a modal dialog of its own (product, price,
/// buy, cancel). Each purchase is answered exactly once; a developer switch makes purchases fail or
/// cancel, or the initialisation fail.
/// </summary>
public class DesktopStore : Behaviour, IStoreService, IStoreController
{
    public enum StoreOutcome
    {
        Normal,
        PurchasesFail,
        PurchasesCancel,
        InitialisationFails,
    }

    public const int SortingOrder = 150;
    const string Currency = "CNY";

    // Products by their id without the edition's suffix: title and price.
    static readonly FrozenDictionary<string, (string title, decimal price)> Shelf = new Dictionary<string, (string title, decimal price)>
    {
        ["fairystone_tier"] = ("300颗精灵石", 6m),
        ["fairystone_tier2"] = ("600颗精灵石", 12m),
        ["fairystone_tier3"] = ("1200颗精灵石", 25m),
        ["fairystone_tier4"] = ("3200颗精灵石", 68m),
        ["fairystone_tier5"] = ("15000颗精灵石", 328m),
        ["com.zodevuvozezir.brambleward.contractmission"] = ("30天契约", 30m),
        ["com.zodevuvozezir.brambleward.fairystonemission"] = ("精灵石契约", 30m),
        ["com.zodevuvozezir.brambleward.doublespeed"] = ("永久双倍速度", 68m),
        ["com.zodevuvozezir.brambleward.permernentspeedup"] = ("永久加速", 128m),
    }.ToFrozenDictionary();

    /// <summary>What the store does with the next initialisation and purchases.</summary>
    public static StoreOutcome Outcome { get; set; } = StoreOutcome.Normal;

    public GameObject? BackgroundObject;
    public UIAnimTween? animTween;
    public Label? ProductLabel;
    public Label? PriceLabel;

    readonly List<StoreProduct> shelf = [];
    readonly Queue<(long frame, Action answer)> answers = new();
    IStoreListener? listener;
    StoreProduct? selling;
    GameControl.GameControlEvent? backBefore;

    public IReadOnlyList<StoreProduct> products => shelf;

    /// <summary>The dialog is open and its purchase not answered.</summary>
    public bool Selling => selling != null;

    public void Initialize(IStoreListener storeListener, IReadOnlyList<string> productIds)
    {
        listener = storeListener;
        Later(() =>
        {
            if (Outcome == StoreOutcome.InitialisationFails)
            {
                storeListener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }
            shelf.Clear();
            shelf.AddRange(productIds.Select(Product));
            storeListener.OnInitialized(this);
        });
    }

    static StoreProduct Product(string id)
    {
        var known = Shelf.TryGetValue(id.Replace("__vip", "").Replace("_vip", ""), out var item);
        var (title, price) = known ? item : (id, 6m);
        return new StoreProduct(id, title, "", Currency, price, "¥" + price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), known);
    }

    public void InitiatePurchase(StoreProduct product)
    {
        if (Selling)
        {
            Later(() => listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        selling = product;
        ProductLabel?.text = product.localizedTitle;
        PriceLabel?.text = product.localizedPriceString;
        BackgroundObject?.SetActive(true);
        animTween?.Play(true);
        backBefore = GameControl.backBtnClicked;
        GameControl.backBtnClicked = CancelBtnClicked;
    }

    /// <summary>"购买": pays, unless the developer switch makes the purchase fail or cancel.</summary>
    public void BuyBtnClicked()
    {
        if (Close() is not { } product || listener is not { } store) return;
        switch (Outcome)
        {
            case StoreOutcome.PurchasesFail:
                store.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                break;
            case StoreOutcome.PurchasesCancel:
                store.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                break;
            default:
                var result = store.ProcessPurchase(product);
                Debug.Log($"store: {product.id} {result}");
                break;
        }
    }

    /// <summary>"取消" and the back key.</summary>
    public void CancelBtnClicked()
    {
        if (Close() is { } product) listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    StoreProduct? Close()
    {
        var product = selling;
        if (product == null) return null;
        selling = null;
        if (GameControl.backBtnClicked == (GameControl.GameControlEvent)CancelBtnClicked) GameControl.backBtnClicked = backBefore;
        backBefore = null;
        if (EngineObject.Alive(BackgroundObject)) BackgroundObject!.SetActive(false);
        return product;
    }

    // A dialog that goes with its scene or the window still answers its purchase.
    protected override void OnDestroy() => CancelBtnClicked();

    protected override void OnApplicationQuit() => CancelBtnClicked();

    void Later(Action answer) => answers.Enqueue((Time.frameCount, answer));

    protected override void Update()
    {
        while (answers.Count > 0 && answers.Peek().frame < Time.frameCount) answers.Dequeue().answer();
    }

    [StaticReset]
    static void ResetStatics() => Outcome = StoreOutcome.Normal;

    /// <summary>Builds the store with its dialog hidden, on a canvas above the game's dialogs.</summary>
    public static DesktopStore Build(Transform parent)
    {
        var root = PlatformUi.Layer("DesktopStore", parent, SortingOrder);
        var store = root.AddComponent<DesktopStore>();
        var shade = Ui.Stretch("StoreDialog", root.transform).Painted(PlatformUi.Shade);
        store.BackgroundObject = shade.gameObject;
        var size = new System.Numerics.Vector2(600, 460);
        var (window, tween) = PlatformUi.Window("Window", shade.transform, size, new(0, 40));
        store.animTween = tween;
        var bar = Ui.Sliced("StoreBar", window.transform, Art.PanelDark, new(560, 64), new(0, 168));
        Ui.Label("StoreName", bar.transform, new(520, 50), new(0, 2), 30, Color.white, "桌面商店");
        store.ProductLabel = Ui.Label("Product", window.transform, new(520, 70), new(0, 70), 40, Palette.Ink);
        store.PriceLabel = Ui.Label("Price", window.transform, new(520, 60), new(0, -10), 44, Palette.Ink);
        PlatformUi.Button("CancelBtn", window.transform, Art.ButtonSecondary, new(220, 84), new(-130, -140), "取消", store.CancelBtnClicked);
        PlatformUi.Button("BuyBtn", window.transform, Art.ButtonPrimary, new(220, 84), new(130, -140), "购买", store.BuyBtnClicked);
        shade.gameObject.SetActive(false);
        return store;
    }
}
