namespace Brambleward.Game.Platform;

/// <summary>The in-app purchasing service: it learns the catalogue, then tells its listener, always later, how things went.</summary>
public interface IStoreService
{
    void Initialize(IStoreListener listener, IReadOnlyList<string> productIds);
}

/// <summary>The initialised store: its products and the start of a purchase.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> products { get; }

    void InitiatePurchase(StoreProduct product);
}

/// <summary>What the store tells the game; each request is answered exactly once.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A paid purchase; <see cref="PurchaseProcessingResult.Complete"/> consumes it.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>One product of the store, with the store's own texts.</summary>
public sealed record StoreProduct(string id, string localizedTitle, string localizedDescription, string isoCurrencyCode,
    decimal localizedPrice, string localizedPriceString, bool availableToPurchase = true);

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    ExistingPurchasePending,
    ProductUnavailable,
}
