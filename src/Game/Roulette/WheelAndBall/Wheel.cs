using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;

/// <summary>
/// The turning wheel: one result marker per pocket, turning with it all the time. Spinning
/// closes the bets and launches the ball; the wheel itself never stops.
/// </summary>
public abstract class Wheel : Component
{
    public bool spinning = true;
    public BallManager? ball;
    public GameObject?[] resultCheckerObject = [];
    public static readonly Vector3 pivot = new(0, 0, -1);
    public const float speed = 0.3f;

    /// <summary>The pocket numbers in order round the wheel.</summary>
    public abstract ReadOnlySpan<byte> Numbers { get; }

    public abstract bool IsEuropean { get; }

    /// <summary>
    /// The numerator of every field's payout on both wheels: 36 / k for a field of k numbers, so a
    /// straight pays 35 to 1 on the double-zero wheel too, as every double-zero table does (paying
    /// 37 / k there would pay a straight 36 to 1 and halve the house edge).
    /// </summary>
    public const int PayoutNumerator = 36;

    protected override void Start()
    {
        BetSpace.numLenght = PayoutNumerator;
        var numbers = Numbers;
        int l = numbers.Length;
        resultCheckerObject = new GameObject?[l];
        for (int i = 0; i < l; i++)
        {
            int p = numbers[i];
            var marker = new GameObject("resultchecker", Transform);
            resultCheckerObject[p] = marker;
            marker.Transform.LocalPosition = new Vector3(0, 0.215f, 0);
            RotateAround(marker.Transform, Transform.Position, Vector3.UnitY, MarkerAngle(i));
            marker.Name = p.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Angle in degrees of the marker of the i-th pocket round the wheel's axis.</summary>
    public float MarkerAngle(int i) => IsEuropean ? 180 + i * 360 / 37 : i * 360 / 38;

    protected override void FixedUpdate()
    {
        if (spinning) Transform.Rotate(pivot * speed);
    }

    /// <summary>The pocket of the round the ball is running for, drawn at the roll; -1 between rounds.</summary>
    public int drawnPocket = -1;

    public virtual void Spin()
    {
        BetSpace.EnableBets(false);
        SceneRoulette.GameStarted = true;
        if (drawnPocket < 0)
        {
            // The pocket is drawn at the roll and saved with the stakes, so the round is decided
            // from here on: an interruption completes it with this pocket.
            drawnPocket = DrawNumber();
            var fields = ResultManager.Instance?.betSpaces ?? new List<BetSpace>();
            // A win's chips still leaving the cloth were paid with the last round: no stake of this one.
            foreach (var field in fields)
                if (!field.IsDestroyed) field.stack?.FinishCollect();
            RoundInPlay.Take(Runtime, fields, drawnPocket, IsEuropean).Write(Runtime);
            Runtime.Store.Save();
        }
        if (ball is null) Log.Warning($"{Name}: no ball to launch.");
        else ball.StartSpin();
    }

    /// <summary>Completes a round interrupted after its roll: the ball is rolled again for the pocket drawn then.</summary>
    public void SpinFor(int pocket)
    {
        drawnPocket = pocket;
        Spin();
    }

    /// <summary>How much faster the roll runs once the player asks to hurry it.</summary>
    public const float HurryScale = 8f;

    /// <summary>Whether the player hurried this roll: the rest of it runs <see cref="HurryScale"/> times as fast.</summary>
    public bool Hurried { get; private set; }

    /// <summary>
    /// Hurries the roll under way to its result: the ball runs the same course, only faster, and
    /// lands in the pocket drawn at the roll. Nothing happens between rolls.
    /// </summary>
    public void Hurry()
    {
        if (Hurried || !SceneRoulette.GameStarted || drawnPocket < 0) return;
        Hurried = true;
        Time.TimeScale = HurryScale;
    }

    /// <summary>The roll is over: time runs at its own pace again.</summary>
    public void EndHurry()
    {
        if (!Hurried) return;
        Hurried = false;
        Time.TimeScale = 1f;
    }

    protected override void OnDestroy()
    {
        EndHurry();
        base.OnDestroy();
    }

    /// <summary>Waits 5 real seconds (less once hurried) and steers the ball to the pocket drawn at the roll.</summary>
    protected IEnumerator SetResult()
    {
        float left = 5f;
        while (left > 0f)
        {
            yield return null;
            left -= Time.UnscaledDeltaTime * (Hurried ? HurryScale : 1f);
        }
        if (!IsEuropean) Log.Info("Set Result");
        int pocket = drawnPocket;
        ball?.FindNumber(pocket, IsEuropean);
    }

    /// <summary>One draw from the shared generator, uniform over every pocket of this wheel.</summary>
    internal int DrawNumber() => Runtime.Random.Range(0, IsEuropean ? 37 : 38);

    /// <summary>Turns a transform round a world point about a world axis, position and orientation alike.</summary>
    public static void RotateAround(Transform t, Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        t.Position = point + Vector3.Transform(t.Position - point, q);
        t.Rotation = Quaternion.Concatenate(t.Rotation, q);
    }
}
