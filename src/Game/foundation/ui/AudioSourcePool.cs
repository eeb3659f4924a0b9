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
        for (var i = 0; i < pooledCount; i++) PooledItems.Add(MakePlayer());
    }

    /// <summary>Plays one effect clip on the first idle player.</summary>
    public static void PlayAudioClip(AudioClip clip) => current?.Play(clip);

    void Play(AudioClip clip)
    {
        foreach (var player in PooledItems)
        {
            if (player.isPlaying) continue;
            Give(player, clip);
            return;
        }
        if (!WillGrow) return;
        var grown = MakePlayer();
        Give(grown, clip);
        PooledItems.Add(grown);
    }

    static void Give(AudioSource player, AudioClip clip)
    {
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
