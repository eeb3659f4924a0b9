/*
 * Checks when a particle emitter creates, moves and removes particles, and where they are drawn.
 * Each test gets its emitter from one helper, advances game time through Host, then reads
 * particleCount or builds the draw list. The helper's rate of 10 a second makes counts easy to
 * predict, and its long lifetime keeps particles from dying unless a test shortens it.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Engine.Tests.Rendering;

public class ParticleEmitterTests : RenderFixture
{
    static ParticleEmitter Emitter(Action<ParticleEmitter>? setUp = null)
    {
        var go = new GameObject("effect");
        // Switched off while being set up, so that activation, which starts an emitter with
        // playOnAwake, already sees the final settings.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.lifetime = 100;
        e.emissionRate = 10;
        // Runs after the defaults so that a test can override them.
        setUp?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void It_emits_at_its_rate_in_game_time_and_stops_when_stopped_or_frozen()
    {
        var e = Emitter();
        Assert.True(e.isPlaying);
        Host.StepGameSeconds(1);
        Assert.Equal(10, e.particleCount);

        Time.timeScale = 0;
        Build();
        // Copied, because the next Build refills the same list and would leave it compared with
        // itself.
        var frozen = List.Vertices.ToList();
        Host.StepFrames(50);
        Build();
        Assert.Equal(10, e.particleCount);
        Assert.Equal(frozen, List.Vertices);

        Time.timeScale = 2;
        // Steps are counted in game time, so the doubled scale still yields 10 more particles, not
        // 20.
        Host.StepGameSeconds(1);
        Assert.Equal(20, e.particleCount);

        e.Stop();
        Assert.False(e.isPlaying);
        Host.StepGameSeconds(1);
        Assert.Equal(20, e.particleCount);
    }

    [Fact]
    public void The_pool_caps_emission_and_bursts()
    {
        var e = Emitter(x =>
        {
            x.emissionRate = 1000;
            x.maxParticles = 25;
        });
        Host.StepGameSeconds(1);
        Assert.Equal(25, e.particleCount);
        e.Burst(10);
        // The pool is already full, so the burst adds nothing.
        Assert.Equal(25, e.particleCount);
        Build();
        Assert.Equal(25 * 6, List.Commands.Where(c => c.Kind == DrawKind.Triangles).Sum(c => c.VertexCount));
    }

    [Fact]
    public void A_single_shot_emits_for_its_duration_and_particles_die_at_their_lifetime()
    {
        var e = Emitter(x =>
        {
            x.loop = false;
            x.duration = 0.5f;
            x.lifetime = 1;
        });
        Host.StepGameSeconds(0.6);
        Assert.False(e.isPlaying);
        Assert.Equal(5, e.particleCount);
        // Emission ended at 0.5 and particles live for 1, so the last is gone by 1.5; the clock
        // now stands at 1.6.
        Host.StepGameSeconds(1);
        Assert.Equal(0, e.particleCount);

        e.playOnAwake = false;
        e.gameObject.SetActive(false);
        e.gameObject.SetActive(true);
        Host.StepGameSeconds(1);
        Assert.Equal(0, e.particleCount);
        e.Play();
        Host.StepGameSeconds(0.5);
        Assert.Equal(5, e.particleCount);
    }

    [Fact]
    public void Particles_fly_off_in_their_direction_and_fall_with_gravity()
    {
        var e = Emitter(x =>
        {
            // Without this, continuous emission would add younger particles and shift the bounds
            // measured below.
            x.playOnAwake = false;
            x.direction = 0;
            x.gravity = 10;
            x.startSpeedMin = x.startSpeedMax = 2;
        });
        e.Burst(1);
        Host.StepGameSeconds(1);

        Build();
        var centre = Bounds(List.Vertices).center;
        // About 2 units right and 5 down (100 px per unit, screen y down).
        Assert.InRange(centre.X, 555, 565);
        Assert.InRange(centre.Y, 1130, 1160);
    }

    [Theory]
    [InlineData(false, 460f)]
    [InlineData(true, 360f)]
    public void Local_particles_move_with_the_object_world_particles_stay(bool worldSpace, float screenX)
    {
        var e = Emitter(x =>
        {
            x.startSpeedMin = x.startSpeedMax = 0;
            x.simulateInWorldSpace = worldSpace;
        });
        Host.StepGameSeconds(0.5);
        // No step runs between the move and Build, so no particle is emitted at the new place. A
        // local one shifts by 100 pixels, a world one stays at 360.
        e.transform.position = new Vector3(1, 0, 0);

        Build();
        Assert.Equal(screenX, Bounds(List.Vertices).center.X, 3);
    }
}
