using Carom.Content.Templates;
using Carom.Services;
using Carom.Utils;

namespace Carom.Content;

/// <summary>Everything the game holds, registered with a running game: the boot scene and the main scene.</summary>
public static class GameContent
{
    /// <summary>The scene the game starts in.</summary>
    public const string BootScene = "Loading";

    /// <summary>
    /// Registers the scenes. <paramref name="warm"/> has the boot warm the physics and make the sounds while its bar
    /// runs, which a player's game wants and a quick test does not.
    /// </summary>
    public static void Install(Runtime runtime, bool warm = true)
    {
        Lettering.Install();
        ArtSheets.Install();
        Util.Store = SaveFile.InDataFolder();
        Util.SkinsPerHero = CharacterSkins.SkinsPerHero;
        runtime.Scenes.Register(BootScene, scene => LoadingScene.Build(scene, warm));
        runtime.Scenes.Register(MainScene.Name, scene =>
        {
            MainScene.Build(scene);
            // Compiled on other threads while the bar runs; the scene waits for it before it takes over.
            if (warm)
                scene.PrepareWith(Task.Run(CodeWarmUp.Compile));
        });
        AdSampleScenes.Register(runtime.Scenes);
    }
}
