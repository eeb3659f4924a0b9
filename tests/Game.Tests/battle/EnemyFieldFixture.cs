/*
 * Gives the battle tests an enemy that can be fought without loading a scene. The constructor
 * hands BuildField to LoadStore, makes the item data and steps the host once, so the pools are
 * filled before a test body runs. A test then calls Fight to set up a level, Carry to replace what
 * the enemy holds, and a hit or Contact to make it react. Carry belongs after Fight, because
 * setting up a level gives the enemy materials of its own.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Tests.battle;

/// <summary>
/// A small battle field built by hand: the enemy with its throw origin, landing strip and bag, the piece
/// pool, the damage numbers and a camera over it all; the save store and the item model are loaded.
/// </summary>
public abstract class EnemyFieldFixture : GameFixture
{
    /// <summary>
    /// Thrown pieces start at Origin, to the right of the strip between AreaStart and AreaEnd; the
    /// bag hangs above the strip's left end.
    /// </summary>
    protected static readonly Vector3 Origin = new(1f, 0.5f, 0f);
    protected static readonly Vector3 AreaStart = new(-2f, -1f, 0f);
    protected static readonly Vector3 AreaEnd = new(0f, -1.5f, 0f);
    protected static readonly Vector3 BagPosition = new(-2f, 3f, 0f);

    protected EnemyFieldFixture(int pooledPieces = 100)
    {
        LoadStore(() => BuildField(pooledPieces));
        ItemData.MakeData();
        // The pools fill when play starts.
        Host.Step();
    }

    /// <summary>
    /// BuildField fills these four during construction, so the null placeholders are gone before a
    /// test reads them.
    /// </summary>
    protected EnemyControl Enemy { get; private set; } = null!;
    protected ItemThrowPool Pool { get; private set; } = null!;
    protected DamageTextPool Numbers { get; private set; } = null!;
    protected Camera View { get; private set; } = null!;

    protected static int Owned(ItemData.ItemSort kind) => ItemData.Instance.getOwnedItemCount(kind);

    /// <summary>
    /// A new list on each read: it holds the pieces active at that moment and does not follow later
    /// throws.
    /// </summary>
    protected List<ItemThrow> PiecesOut => Pool.PooledItems.Where(p => p.gameObject.activeSelf).ToList();

    /// <summary>The enemy of a level, shown and fighting.</summary>
    protected void Fight(int lv)
    {
        // Setting loads the level's values, and ActiveEnemy comes last to start the fight; until
        // then fairy and summoner damage would be ignored.
        Enemy.Setting(lv);
        Enemy.gameObject.SetActive(true);
        Enemy.ActiveEnemy();
    }

    /// <summary>
    /// Replaces the whole queue; without arguments the enemy carries nothing.
    /// </summary>
    protected void Carry(params ItemData.ItemSort[] kinds) => Enemy.items = new Queue<ItemData.ItemSort>(kinds);

    /// <summary>A contact reaction without damage, as a fairy bomb of 0 makes.</summary>
    protected void Contact() => Enemy.HitByFairy(0);

    void BuildField(int pooledPieces)
    {
        View = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        View.transform.position = new Vector3(0f, 0f, -10f);

        var enemy = new GameObject("Enemy") { tag = "Enemy" };
        var image = new GameObject("Image", enemy.transform);
        Enemy = enemy.AddComponent<EnemyControl>();
        Enemy.type = GageControl.GageType.Enemy;
        // The X scale of this transform is the health gauge, 7 when full.
        Enemy.HpGage = new GameObject("Bar", enemy.transform).transform;
        Enemy.EnemyImageTransform = image.transform;
        Enemy.EnemySprite = image.AddComponent<SpriteRenderer>();
        Enemy.eCollider = enemy.AddComponent<BoxCollider2D>();
        Enemy.ItemThrowTransform = Point("Origin", Origin);
        Enemy.ItemThrowAreaStart = Point("AreaStart", AreaStart);
        Enemy.ItemThrowAreaEnd = Point("AreaEnd", AreaEnd);
        Enemy.bagTransform = Point("Bag", BagPosition);

        Pool = new GameObject("Pool").AddComponent<ItemThrowPool>();
        // Has to be set before the constructor's host step, since the pool fills then.
        Pool.pooledCount = pooledPieces;
        Pool.itemThrow = PieceTemplate();

        Numbers = new GameObject("Numbers").AddComponent<DamageTextPool>();
        // The two templates bear different names, and the numbers made from them keep those names,
        // so a test can tell a blessed number from an ordinary one.
        Numbers.textCon = NumberTemplate("Number");
        Numbers.BuffTextCon = NumberTemplate("BlessedNumber");
    }

    static Transform Point(string name, Vector3 position)
    {
        var point = new GameObject(name).transform;
        point.position = position;
        return point;
    }

    static GameObject PieceTemplate()
    {
        var template = GameObject.CreateTemplate("Piece");
        template.tag = ItemThrow.ItemTag;
        var piece = template.AddComponent<ItemThrow>();
        piece.ItemOriginImage = template.AddComponent<SpriteRenderer>();
        var marker = new GameObject("Indicator", template.transform);
        piece.Indicator = marker;
        piece.IndicatorCollider = marker.AddComponent<CircleCollider2D>();
        piece.IndicatorCollider.radius = 0.3f;
        // The tap marker belongs to a piece that has landed, so it starts hidden.
        marker.SetActive(false);
        return template;
    }

    static GameObject NumberTemplate(string name)
    {
        var template = GameObject.CreateTemplate(name);
        var number = template.AddComponent<TextControl>();
        number.damageTextLabel = template.AddComponent<WorldText>();
        return template;
    }
}
