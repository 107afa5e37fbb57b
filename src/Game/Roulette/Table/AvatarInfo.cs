/*
 * Fills a seat badge from values handed in by the caller and counts its timer down frame by frame.
 * FillInfo locks the avatar button for a named player, and ResetInfo unlocks it and restores the
 * placeholders. StartTimer arms the countdown, Update drains the rim, and StopTimer or running out
 * empties it. Time left belongs to each badge, but the full length is shared by the running game.
 * UI fields left null are skipped.
 */
using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

/// <summary>A player-seat badge: avatar, name, credits, ready mark and a countdown rim.</summary>
public sealed class AvatarInfo : Component
{
    public const string AvatarFormat = "Avatars/avatar{0}";
    public const string NeutralRim = "Avatars/neutralRim";
    public const string PlayerRim = "Avatars/playerRim";

    public UiImage? avatar;
    public UiImage? rim;
    public UiImage? timerRim;
    public UiImage? readyMark;
    public UiText? nickname;
    public UiText? credits;
    public UiButton? avatarButton;

    private float timerLeft;
    private bool timing;

    public void FillInfo(string name, float balance, int avatarIndex)
    {
        // A negative index becomes 0, so -1 asks for "Avatars/avatar0".
        SetAvatar(Math.Max(0, avatarIndex));
        if (nickname is not null) nickname.Text = name;
        if (credits is not null) credits.Text = "$" + balance.ToString(CultureInfo.InvariantCulture);
        if (avatarButton is not null) avatarButton.Interactable = false;
    }

    public void SetCredits(int amount)
    {
        if (credits is not null) credits.Text = "$" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetInfo()
    {
        if (nickname is not null) nickname.Text = "NickName";
        if (credits is not null) credits.Text = "$ -";
        if (avatarButton is not null) avatarButton.Interactable = true;
        HideReady();
        ToggleGoldRim(false);
        SetAvatar(1);
    }

    public void ToggleGoldRim(bool on)
    {
        var name = on ? PlayerRim : NeutralRim;
        // A sprite name that is not among the resources leaves the current rim in place.
        if (rim is not null && Runtime.Resources.Contains(name)) rim.Sprite = name;
    }

    public void ShowReady()
    {
        if (readyMark is null) return;
        readyMark.GameObject.SetActive(true);
        readyMark.Color = new Color(0, 0, 0, 0.4f);
    }

    public void HideReady() => readyMark?.GameObject.SetActive(false);

    public void StartTimer(float seconds)
    {
        Runtime.Shared<SeatTimer>().Duration = Math.Max(0f, seconds);
        StartTimer();
    }

    /// <summary>
    /// Reuses the length last given to the other overload, by any seat. Before any was given it is
    /// 0, so nothing runs and the rim stays empty.
    /// </summary>
    public void StartTimer()
    {
        float timerDuration = Runtime.Shared<SeatTimer>().Duration;
        timerLeft = timerDuration;
        timing = timerDuration > 0f;
        if (timerRim is not null) timerRim.FillAmount = timing ? 1f : 0f;
    }

    public void StopTimer()
    {
        timing = false;
        if (timerRim is not null) timerRim.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (!timing) return;
        timerLeft -= Time.DeltaTime;
        // Ends before the fill is computed, so the rim never gets a negative share.
        if (timerLeft <= 0f) { StopTimer(); return; }
        // With 4 of 10 seconds left the fill is 0.4.
        if (timerRim is not null) timerRim.FillAmount = timerLeft / Runtime.Shared<SeatTimer>().Duration;
    }

    /// <summary>The countdown every seat of the running game runs: the last length one was started with.</summary>
    private sealed class SeatTimer
    {
        public float Duration;
    }

    private void SetAvatar(int index)
    {
        var name = string.Format(CultureInfo.InvariantCulture, AvatarFormat, index);
        if (avatar is not null && Runtime.Resources.Contains(name)) avatar.Sprite = name;
    }
}
