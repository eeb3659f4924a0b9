using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The material pieces of the field; pieces are reused, never destroyed.</summary>
public class ItemThrowPool : Behaviour
{
    public static ItemThrowPool? current;

    static readonly Pool<ItemThrowPool, ItemThrow> Pieces = new(static pool => pool.Make());

    public GameObject? itemThrow;
    public int pooledCount = 380;
    public List<ItemThrow> PooledItems = [];
    public bool WillGrow = true;

    protected override void Awake() => current = this;

    protected override void Start() => Pieces.Fill(this, PooledItems, pooledCount);

    /// <summary>The first hidden piece, shown at the position; a new one when every piece is out and the pool may grow.</summary>
    public ItemThrow? GetPooledItem(Vector3 position)
    {
        var piece = Pieces.Take(this, PooledItems, WillGrow);
        if (piece is not null) Place(piece, position);
        return piece;
    }

    /// <summary>
    /// Clears the field: what is already on its way into the bag is paid first, then every piece is hidden with
    /// nothing left pending, so a reused piece is never touched by a call of its last life.
    /// </summary>
    public static void ItemReset()
    {
        if (current is null) return;
        foreach (var piece in current.PooledItems) piece.PayPending();
        foreach (var piece in current.PooledItems)
        {
            piece.CancelInvoke();
            if (!piece.gameObject.activeSelf) continue;
            piece.gameObject.SetActive(false);
            piece.tag = ItemThrow.ItemTag;
        }
    }

    ItemThrow? Make() => itemThrow is null ? null : Instantiate(itemThrow, transform).GetComponent<ItemThrow>();

    static void Place(ItemThrow piece, Vector3 position)
    {
        piece.transform.position = position;
        piece.transform.rotation = 0f;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
