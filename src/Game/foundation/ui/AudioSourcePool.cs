using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Foundation.UI;

/// <summary>
/// The effect players: 15 made before the first frame so bursts of hits, coins and pick-ups need no new
/// objects; when all are busy one more is made and kept. The pool never shrinks.
/// </summary>
public class AudioSourcePool : Behaviour
{
    public int pooledCount = 15;

    /// <summary>The template effect player.</summary>
    public GameObject? audioObject;

    public List<AudioSource> PooledItems = [];
    public bool WillGrow = true;

    public static AudioSourcePool? current;

    // A player is free once its clip has finished; it needs no reset, as the next clip replaces the last.
    static readonly Pool<AudioSourcePool, AudioSource> Players = new(static player => !player.isPlaying, static pool => pool.MakePlayer(), static _ => { }, static _ => { });

    public float EffectVolume = 0.5f;

    Transform? ParentTransform;

    protected override void Awake()
    {
        current = this;
        ParentTransform = transform;
    }

    protected override void Start()
    {
        PooledItems = [];
        Players.Fill(this, PooledItems, pooledCount);
    }

    /// <summary>Plays one effect clip on the first idle player.</summary>
    public static void PlayAudioClip(AudioClip clip) => current?.Play(clip);

    void Play(AudioClip clip)
    {
        if (Players.Take(this, PooledItems, WillGrow) is not { } player) return;
        player.clip = clip;
        player.Play();
    }

    AudioSource MakePlayer()
    {
        var parent = ParentTransform ?? transform;
        var go = audioObject != null ? Instantiate(audioObject, parent) : new GameObject("EffectPlayer", parent);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = 0f;
        var player = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        player.playOnAwake = false;
        player.volume = EffectVolume;
        return player;
    }

    [StaticReset]
    static void ResetStatics() => current = null;
}
