/*
 * Times one frame of a small hand-built battle field, with and without material pieces out.
 * BuildField makes the scene when it loads; Setup then has the enemy throw the pieces, lets them
 * land and sends half of them up again. StepOneFrame repeats that throw whenever the flying half
 * has landed, so the mix of flying and lying pieces lasts through the run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brambleward.Engine;
using Brambleward.Game.Battle;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation;

namespace Brambleward.Bench.Game;

/// <summary>
/// One 20 ms frame of the battle field at its busiest: the enemy and 80 material pieces out, half of them
/// flying their arcs and half lying on the ground with their markers pulsing, against the empty field.
/// Game seconds per wall second is 0.02 s divided by the mean; the pieces must add no allocation.
/// </summary>
[MemoryDiagnoser]
public class MaterialFieldBench
{
    /// <summary>
    /// The 0 case is the baseline; the difference between the two results is the cost of the
    /// pieces.
    /// </summary>
    [Params(0, 80)]
    public int PiecesOut;

    static readonly Vector3 Origin = new(1f, 0.5f, 0f);

    Host? host;
    string folder = "";
    readonly List<ItemThrow> flying = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bw-field-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataFolder = folder, EchoLogToConsole = false };
        options.Assemblies.Add(typeof(SaveData).Assembly);
        host = new Host(options);
        // Registered under its name before LoadScene asks for it.
        SceneManager.Register(0, "Main", static () => BuildField());
        SceneManager.LoadScene("Main");
        ItemData.MakeData();
        host.Step();

        var enemy = EnemyControl.current!;
        enemy.Setting(1);
        enemy.ActiveEnemy();
        // One queued item stands for one piece, and the loop below throws until the queue is
        // empty. With PiecesOut at 0 it does not run.
        enemy.items = new Queue<ItemData.ItemSort>(Enumerable.Repeat(ItemData.ItemSort.Wood, PiecesOut));
        while (enemy.items.Count > 0) enemy.makeItemThrowPath();
        // ToList fixes the set now, while the thrown pieces are active, before the frames that
        // follow can change it.
        var pieces = ItemThrowPool.current!.PooledItems.Where(p => p.gameObject.activeSelf).ToList();
        // Half land now; the other half keeps flying, thrown again whenever it has landed.
        host.StepFrames(250);
        // With 80 pieces, 40 go into flying and the other 40 stay where they landed.
        flying.AddRange(pieces.Take(PiecesOut / 2));
        Rethrow();
    }

    [Benchmark]
    public void StepOneFrame()
    {
        host!.Step();
        // The whole group is thrown together, so its first piece decides for all. The count is
        // tested first because the list is empty when PiecesOut is 0.
        if (flying.Count > 0 && !flying[0].fireItem) Rethrow();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    void Rethrow()
    {
        // Landing points are 0.05 apart, from x = -2 to -0.05 for 40 pieces, within the enemy's
        // own throw area.
        for (var i = 0; i < flying.Count; i++) flying[i].ThrowItem(Origin, new Vector3(-2f + i * 0.05f, -1.2f, 0f));
    }

    /// <summary>
    /// Builds only what the throw needs: save data, a camera, the enemy with its throw points, and
    /// a pool with a piece template.
    /// </summary>
    static void BuildField()
    {
        new GameObject("SaveData").AddComponent<SaveData>();
        new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();

        var body = new GameObject("Enemy") { tag = "Enemy" };
        var image = new GameObject("Image", body.transform);
        var enemy = body.AddComponent<EnemyControl>();
        enemy.type = GageControl.GageType.Enemy;
        enemy.EnemyImageTransform = image.transform;
        enemy.EnemySprite = image.AddComponent<SpriteRenderer>();
        // The same origin that Rethrow uses, so first and later throws start from one place.
        enemy.ItemThrowTransform = Point(Origin);
        enemy.ItemThrowAreaStart = Point(new Vector3(-2f, -1f, 0f));
        enemy.ItemThrowAreaEnd = Point(new Vector3(0f, -1.5f, 0f));
        enemy.bagTransform = Point(new Vector3(-2f, 3f, 0f));

        // The piece is assembled on a template, which the pool receives at the end once its
        // sprite, marker and collider are wired.
        var template = GameObject.CreateTemplate("Piece");
        template.tag = ItemThrow.ItemTag;
        var piece = template.AddComponent<ItemThrow>();
        piece.ItemOriginImage = template.AddComponent<SpriteRenderer>();
        var marker = new GameObject("Indicator", template.transform);
        marker.AddComponent<SpriteRenderer>();
        piece.Indicator = marker;
        piece.IndicatorCollider = marker.AddComponent<CircleCollider2D>();
        // The marker starts hidden on the template.
        marker.SetActive(false);

        var pool = new GameObject("Pool").AddComponent<ItemThrowPool>();
        pool.itemThrow = template;
    }

    /// <summary>
    /// Makes a bare object to serve as a position marker, since the enemy's fields take transforms
    /// and not vectors.
    /// </summary>
    static Transform Point(Vector3 position)
    {
        var point = new GameObject("Point").transform;
        point.position = position;
        return point;
    }
}
