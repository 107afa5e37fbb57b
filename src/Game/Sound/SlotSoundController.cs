using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// The slot screen's sound manager: the slot's named effects on top of the common manager, and
/// one looping channel for the turning reels, where each new request replaces what played.
/// </summary>
public sealed class SlotSoundController : SoundMaster
{
    public AudioClip? winCoins;
    public AudioClip? slotRotation;
    public AudioClip? slotLoose;
    public AudioClip? reelStop;
    public AudioClip? winFreeSpin;
    public AudioClip? bonusGame;
    public AudioSource? aSloop;

    /// <summary>The slot screen's registered sound controller; a destroyed one counts as none.</summary>
    public static new SlotSoundController? Instance => Runtime.Current?.Singletons.Get<SlotSoundController>();

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.IsDestroyed || Runtime.Singletons.Get<SoundMaster>() != this) return;
        Log.Info("slot sound controller awake");
        if (!Runtime.Singletons.TryClaim(this))
            GameObject.Destroy();
    }

    protected override void Start()
    {
        base.Start();
        aSloop = CreateLoopAudioSourceAtPos(Transform.Position);
    }

    public void SoundPlayWinCoins(float playDelay, Action? callBack) => PlayClip(playDelay, winCoins, callBack);

    public void SoundPlayWinFreeSpin(float playDelay, Action? callBack) => PlayClip(playDelay, winFreeSpin, callBack);

    public void SoundPlaySlotLoose(float playDelay, Action? callBack) => PlayClip(playDelay, slotLoose, callBack);

    public void SoundPlayBonusGame(float playDelay, Action? callBack) => PlayClip(playDelay, bonusGame, callBack);

    public void SoundPlayRotation(float playDelay, Action? callBack) => PlayLoopClip(playDelay, slotRotation, callBack);

    public void SoundPlayReelStop(float playDelay, Action? callBack) => PlayLoopClip(playDelay, reelStop, callBack);

    public void PlayLoopClip(float playDelay, AudioClip? aC, Action? callBack) => StartRoutine(PlayLoopClipC(playDelay, true, aC, callBack));

    public void StopLoopClip()
    {
        if (aSloop is { IsDestroyed: false }) aSloop.Stop();
    }

    /// <summary>The looping channel: a child named "loop" that does not play until asked, at the master volume.</summary>
    public AudioSource CreateLoopAudioSourceAtPos(Vector3 pos)
    {
        var source = CreateAudioSourceAtPos(pos);
        source.GameObject.Name = "loop";
        source.Loop = true;
        source.PlayOnAwake = false;
        source.Volume = Volume;
        return source;
    }

    private IEnumerator PlayLoopClipC(float playDelay, bool loop, AudioClip? aC, Action? callBack)
    {
        if (!SoundOn) yield break;
        var channel = aSloop is { IsDestroyed: false } ? aSloop : GetComponent<AudioSource>();
        if (channel is null) yield break;

        yield return PlayDelay(playDelay);

        if (aC is not null && !channel.IsDestroyed)
        {
            channel.Clip = aC;
            channel.Loop = loop;
            channel.Play();
        }
        while (!channel.IsDestroyed && channel.IsPlaying) yield return Wait.EndOfFrame();
        callBack?.Invoke();
    }
}
