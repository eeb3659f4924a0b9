/*
 * Launches fairy bombs from a reusable list. FairyAttackControl calls GetPooledItem for each shot,
 * which takes a bomb, puts it at the launch point and hands it a random landing point; the bomb
 * then flies by itself and deactivates after its explosion.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>The fairy bombs; bombs are reused, never destroyed.</summary>
public class FairyAttackObjectPool : Behaviour
{
    public static FairyAttackObjectPool? current;

    static readonly Pool<FairyAttackObjectPool, FairyAttackObject> Bombs = new(static pool => pool.Make());

    public int pooledCount = 100;
    public GameObject? fairyAttack;
    public List<FairyAttackObject> PooledItems = [];
    public bool WillGrow = true;
    public Transform? startPos;
    public Transform? RandingAreaStart;
    public Transform? RandingAreaEnd;
    public EnemyControl? enemyControl;

    protected override void Awake() => current = this;

    protected override void Start() => Bombs.Fill(this, PooledItems, pooledCount);

    /// <summary>Launches one bomb at a random point of the landing area; none while the enemy is away.</summary>
    public void GetPooledItem()
    {
        if (enemyControl is null || !enemyControl.gameObject.activeSelf || startPos is null) return;
        if (Bombs.Take(this, PooledItems, WillGrow) is not { } bomb) return;
        bomb.transform.position = startPos.position;
        // A reused bomb still stands where its last flight ended, so its place and rotation are
        // set anew before launch.
        bomb.transform.localRotation = 0f;
        var start = RandingAreaStart?.position ?? startPos.position;
        // Without an end marker the area shrinks to the start point.
        var end = RandingAreaEnd?.position ?? start;
        // Each axis is drawn separately, so corners (1, 2) and (3, 5) span a rectangle.
        var landing = new Vector3(GameRandom.Range(start.X, end.X), GameRandom.Range(start.Y, end.Y), 0);
        bomb.AttackEnemy(startPos.position, landing, enemyControl);
    }

    FairyAttackObject? Make() => fairyAttack is null ? null : Instantiate(fairyAttack, transform).GetComponent<FairyAttackObject>();

    [StaticReset]
    static void ResetStatics() => current = null;
}
