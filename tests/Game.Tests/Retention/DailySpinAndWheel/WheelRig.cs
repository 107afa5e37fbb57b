/*
 * Builds a small fortune wheel from plain game objects, so that tests can spin one without an
 * asset. Template holds the recipe and wires each part into the wheel's fields when it is
 * instantiated; Live runs that recipe under a canvas and brings the wheel to a state where it can
 * be spun. The wheel is started by a frame of the driver, so Live needs a driver whose runtime is
 * already in place.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;
using VexoFW;

namespace GameTests.FortuneWheelMiniGame;

/// <summary>A wheel template in small: a disc of sectors, a pointer with its flap, lamps, an arrow, a highlight and the two tap areas.</summary>
internal static class WheelRig
{
    /// <summary>
    /// One sector is made for each entry of coins, in order, so the index in the array is the
    /// sector's index. The tree is built anew on each instantiation, configure included.
    /// </summary>
    public static Template Template(int[] coins, Action<WheelController>? configure = null) => new("wheel", parent =>
    {
        var root = new GameObject("wheel", parent);
        var background = GameObject.Create("background", root.Transform, Vector3.Zero);
        background.AddComponent<UiImage>().Size = new Vector2(1280, 720);
        var wheel = root.AddComponent<WheelController>();
        wheel.backGroundButton = background.AddComponent<SpinButton>();
        var reel = GameObject.Create("reel", root.Transform, new Vector3(640, 360, 0));
        wheel.Reel = reel.Transform;
        for (int i = 0; i < coins.Length; i++)
        {
            var s = GameObject.Create("sector " + i, reel.Transform, Vector3.Zero);
            s.AddComponent<UiText>();
            s.AddComponent<Sector>().Coins = coins[i];
        }
        var pointer = GameObject.Create("pointer", root.Transform, new Vector3(640, 100, 0));
        var behaviour = pointer.AddComponent<PointerBehavior>();
        behaviour.pointerHit = new Engine.Audio.AudioClip("tick", 0.05f);
        wheel.pointerAnimator = pointer.AddComponent<PointerAnimator>();
        wheel.pointerAnimator.pointer = behaviour;
        var lamps = GameObject.Create("lamps", root.Transform, Vector3.Zero);
        for (int i = 0; i < 6; i++) GameObject.Create("lamp", lamps.Transform, Vector3.Zero).AddComponent<UiImage>();
        var lampsController = lamps.AddComponent<LampsControllerGUI>();
        lampsController.lampOn = "lamp_on";
        wheel.lampsController = lampsController;
        var button = GameObject.Create("spin", root.Transform, new Vector3(640, 360, 0));
        button.AddComponent<UiImage>().Size = new Vector2(100, 100);
        wheel.spinButton = button.AddComponent<SpinButton>();
        wheel.spinButton.clickEvent += wheel.StartSpin;
        var arrow = GameObject.Create("arrow", root.Transform, Vector3.Zero);
        arrow.AddComponent<UiImage>();
        wheel.arrowBeviour = arrow.AddComponent<ArrowBeviour>();
        wheel.sectorLight = GameObject.Create("light", root.Transform, Vector3.Zero).AddComponent<UiImage>();
        // The light starts transparent because the blink tests count its opacity rising from zero.
        wheel.sectorLight.Color = Engine.Drawing.Color.White.WithAlpha(0);
        root.AddComponent<Engine.Audio.AudioSource>();
        // Runs last, when the parts are wired, and before Live plays its frame, so a test's
        // settings are there when the wheel starts.
        configure?.Invoke(wheel);
        return root;
    });

    /// <summary>A wheel made on its own under a canvas, started and unblocked.</summary>
    public static WheelController Live(HeadlessDriver driver, int[] coins, Action<WheelController>? configure = null)
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var wheel = Template(coins, configure).Instantiate<WheelController>(canvas.Transform)!;
        driver.Frame();
        wheel.SetBlocked(false, false);
        return wheel;
    }

    /// <summary>
    /// The second remainder folds the sum back: -90 gives 270, while 720 gives 0 and not 360.
    /// </summary>
    public static float Mod360(float a) => ((a % 360f) + 360f) % 360f;
}
