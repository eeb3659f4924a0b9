/*
 * Checks that PowerUpPool grows when its ten icons are in use and that an icon's one-second life
 * is its own. The store is loaded with a template, the pool and an anchor, and one frame lets the
 * pool fill itself. The first icon is then shown half a second ahead of ten others, so the two
 * groups expire apart.
 */
using Brambleward.Engine;
using Brambleward.Game.Tests.foundation;
using Brambleward.Game.Battle;

namespace Brambleward.Game.Tests.battle;

public class PowerUpPoolTests : GameFixture
{
    [Fact]
    public void Eleven_upgrades_within_a_second_grow_the_pool_and_each_icon_hides_after_its_own_second()
    {
        PowerUpPool pool = null!;
        Transform anchor = null!;
        LoadStore(() =>
        {
            var template = GameObject.CreateTemplate("PowerUp");
            var icon = template.AddComponent<PowerUpControl>();
            icon.UpImage = template.AddComponent<SpriteRenderer>();
            // One sprite per UpSort value, named after it, so the sprite's name tells which kind
            // is shown.
            icon.sprites = Enum.GetNames<PowerUpControl.UpSort>().Select(n => new Sprite(n, 1, 1, () => new PixelImage(1, 1))).ToArray();
            pool = new GameObject("Pool").AddComponent<PowerUpPool>();
            pool.PowerUp = template;
            anchor = new GameObject("Anchor").transform;
        });
        Host.Step();
        Assert.Equal(10, pool.PooledItems.Count);

        pool.GetPooledItem(PowerUpControl.UpSort.Health, anchor);
        Host.StepGameSeconds(0.5);
        for (var i = 0; i < 10; i++) pool.GetPooledItem(PowerUpControl.UpSort.Speed, anchor);

        // The first icon is still out, so nine are free for ten requests and one has to be made.
        Assert.Equal(11, pool.PooledItems.Count);
        Assert.Equal(11, pool.PooledItems.Count(icon => icon.gameObject.activeSelf && icon.transform.parent == anchor));
        Assert.Equal("Health", pool.PooledItems[0].UpImage!.sprite!.name);
        // The first icon is now 1.1 s old and the others 0.6 s.
        Host.StepGameSeconds(0.6);
        Assert.Equal(10, pool.PooledItems.Count(icon => icon.gameObject.activeSelf));
        Host.StepGameSeconds(0.5);
        Assert.DoesNotContain(pool.PooledItems, icon => icon.gameObject.activeSelf);
    }
}
