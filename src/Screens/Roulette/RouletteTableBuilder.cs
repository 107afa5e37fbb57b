/*
 * Assembles a complete roulette room for one of the two wheels and connects its parts. Build
 * registers the resources, then creates the camera, the table object with its services, the cloth,
 * the wheel and the interface, and finally fills in the references between them. SceneRoulette is
 * the meeting point: the interface builders receive it, and the pool, camera controller, wheel and
 * keys are tied to it. The order matters, since later steps read fields and objects that earlier
 * ones create.
 */
using Screens.Common;
using Engine.Core;
using Engine.Screens;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>Builds a roulette room: camera, cloth with its fields, wheel and ball, the services of the table and its interface.</summary>
public static class RouletteTableBuilder
{
    public static void Build(ScreenContext context, bool european)
    {
        var runtime = context.Runtime;
        RouletteResources.Register(runtime.Resources);

        var camera = RouletteCameraRig.Build();

        var table = new GameObject("Table");
        table.AddComponent<FixedStepRate>();
        var results = table.AddComponent<ResultManager>();
        var pool = table.AddComponent<BetPool>();
        var scene = table.AddComponent<SceneRoulette>();
        table.AddComponent<RoomManager>();
        var quit = table.AddComponent<Quit>();
        var audio = BuildAudio(table, scene);

        var cloth = new RouletteClothBuilder(european);
        cloth.Build();
        var wheel = RouletteWheelBuilder.Build(european);

        var canvas = CanvasParts.Canvas();
        // The backdrop covers the whole 1280 by 720 canvas, so it must not take pointer hits or it
        // could catch those meant for the table.
        RouletteUi.Image(canvas, "Backdrop", 640, 360, 1280, 720, RouletteSprites.Backdrop).RaycastTarget = false;
        RouletteHudBuilder.Build(canvas, scene, european,
            index => RoomManager.ChangeScene(index),
            () => runtime.Screens.Load(Screens.Hub.HubScreens.Home),
            () => RouletteMenuBuilder.OpenSettings(scene, Component.FindAll<ClothTheme>().FirstOrDefault()));
        results.winSequience = RouletteResultBuilder.Build(canvas, scene);
        RouletteMenuBuilder.BuildToolTip(canvas);
        // The cloth theme is looked up when the settings open, not now, and is passed as null if
        // the room has none.
        canvas.GameObject.AddComponent<SettingsOpener>().open = () => RouletteMenuBuilder.OpenSettings(scene, Component.FindAll<ClothTheme>().FirstOrDefault());
        RouletteMenuBuilder.BuildQuit(canvas, scene, quit);
        scene.leaveTable = () => runtime.Screens.Load(Screens.Hub.HubScreens.Home);
        RouletteMenuBuilder.BuildFps(canvas);

        scene.pool = pool;
        scene.camCtrl = camera.GetComponent<CameraController>();
        // The wheel builder chose its component from the same flag, so the matching cast holds;
        // passing the two builders different flags would make it throw.
        if (european) scene._EuroWheel = (EuropeanWheel)wheel;
        else scene._AmeWheel = (AmericanWheel)wheel;

        // A new roll puts out the numbers the last results lit on the cloth.
        scene.rollButton!.Click += () =>
        {
            // Numbers 0 to 37 cover the 38 pockets of the double-zero wheel; the single-zero room
            // runs the same loop, one number beyond its 37 pockets.
            for (int n = 0; n <= 37; n++) results.ClearResult(n);
        };

        var router = table.AddComponent<ClothPointer>();
        router.TableHeight = 0f;
        var keys = table.AddComponent<TableKeys>();
        keys.Scene = scene;
        // The panel reference is copied once, so this has to come after BuildQuit, and a later
        // change of toggledObj would not reach the keys.
        keys.QuitPanel = quit.toggledObj;

        // The balance is read once the labels it refreshes are in place.
        table.AddComponent<BalanceManager>();
        // A chip starts out selected when the bar has one; with none, this step is skipped.
        RouletteHudBuilder.FirstChip(canvas)?.Select();
    }

    private static AudioManager BuildAudio(GameObject table, SceneRoulette scene)
    {
        var resources = table.Runtime.Resources;
        var holder = new GameObject("AudioManager", table.Transform);
        var audio = holder.AddComponent<AudioManager>();
        audio.scene = scene;
        // The first four events are made from names in the registry, so Register must have run;
        // the error sound gets its clip from the common sounds instead. Only the spin loops.
        audio.audioEvent =
        [
            RouletteMenuBuilder.Event(resources, RouletteSounds.Win),
            RouletteMenuBuilder.Event(resources, RouletteSounds.Bounce, 0.8f),
            RouletteMenuBuilder.Event(resources, RouletteSounds.Spin, 0.7f, loop: true),
            RouletteMenuBuilder.Event(resources, RouletteSounds.Chip),
            new AudioEvent { clip = Common.SoundParts.Clip(table.Runtime, Common.CommonSounds.Error, 0.3f), volume = 0.8f },
        ];
        // The room's music is played by the casino's sound manager, with the shared switches.
        return audio;
    }
}
