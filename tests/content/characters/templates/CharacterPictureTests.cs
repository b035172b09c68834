using Carom.Characters;
using Carom.Content;
using Carom.Desktop;
using Carom.Tests.Platform.Desktop;

namespace Carom.Tests.Content.Characters.Templates;

/// <summary>
/// Pictures of the characters through the real renderer: a line-up of every kind standing, and a film strip of a
/// body thrown by a blade. They are written to the folder named by CAROM_PICTURES, or the temporary folder, for a
/// person to look at; the test itself only checks that the characters were drawn.
/// </summary>
public sealed class CharacterPictureTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int LineUpWidth = 2200;
    private const float Floor = -4;

    private static readonly Color Sky = Color.Hex(0xcfe6f2);

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly DrawList _list = new();

    public CharacterPictureTests()
    {
        var eye = new SceneObject("Main Camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.With<Camera>(camera => camera.backgroundColor = Sky);
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(0, Floor - 0.5f, 0);
        ground.With<BoxCollider>(box => box.size = new Vector3(12, 1, 2));
    }

    private static string Folder =>
        Environment.GetEnvironmentVariable("CAROM_PICTURES") is { Length: > 0 } folder ? folder : Path.GetTempPath();

    public void Dispose() => _runtime.Dispose();

    [DisplayFact]
    public void A_line_up_of_every_kind_stands_on_the_ground()
    {
        // Every kind at playing size, heroes first, so that one picture shows whether any two can be confused.
        var characters = new[]
            {
                CharacterTemplates.Hero<Umbrane>(), CharacterTemplates.Hero<Kestron>(),
                CharacterTemplates.Hero<Tarvel>(), CharacterTemplates.Hero<Zorvia>(),
            }
            .Concat(Enumerable.Range(0, CharacterLooks.EnemyKinds)
                .Select(kind => CharacterTemplates.Enemy((Villain)kind)))
            .Concat(Enumerable.Range(0, CharacterLooks.HostageKinds)
                .Select(kind => CharacterTemplates.Hostage((Civilian)kind)))
            .ToList();
        const int PerRow = 12;
        for (var index = 0; index < characters.Count; index++)
        {
            var (row, column) = (index / PerRow, index % PerRow);
            var character = characters[index];
            // Far enough apart that no two bodies touch, in a wide picture at the scale of play.
            character.Transform.Position = new Vector3(-11 + 2 * column, 3.6f - 3.8f * row, 0);
            // Half turned to the camera, half side on as they stand in a level.
            character.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY,
                index % 2 == 0 ? MathF.PI / 2 : 0);
            character.GetComponent<Body>()!.useGravity = false;
        }

        _runtime.ScreenSize = new Vector2(LineUpWidth, Height);
        Step(0.5f);
        Assert.True(Shoot("characters-line-up.png", LineUpWidth, Height) > 0.03f);
    }

    [DisplayFact]
    public void A_film_strip_of_a_body_thrown_by_a_blade()
    {
        var wall = new SceneObject("Wall") { Tag = "Ground" };
        wall.Transform.Position = new Vector3(3.6f, 0, 0);
        wall.With<BoxCollider>(box => box.size = new Vector3(0.5f, 12, 2));
        var enemy = CharacterTemplates.Enemy((Villain)3);
        enemy.Transform.Position = new Vector3(-2.5f, Floor, 0);
        Step(0.3f);
        enemy.GetComponent<Enemy>()!.SetAffectedAfterHit(Vector3.Normalize(new Vector3(1, 0.5f, 0)) * 20);

        var frames = new List<string>();
        var elapsed = 0f;
        foreach (var at in new[] { 0f, 0.15f, 0.3f, 0.5f, 0.8f, 1.2f, 2f, 4f })
        {
            Step(at - elapsed);
            elapsed = at;
            var name = $"characters-thrown-{at:0.00}.png";
            Assert.True(Shoot(name) > 0.005f, name);
            frames.Add(Path.Combine(Folder, name));
        }

        Assert.All(frames, frame => Assert.True(File.Exists(frame)));
    }

    [DisplayFact]
    public void A_blast_sprays_cartoon_blood_and_a_death_leaves_a_puff()
    {
        GlobalVariable.GameData = GameData.FirstRun();
        var effects = new SceneObject("Effects").AddComponent<Carom.Manager.VfxManager>();
        effects.bloodSprayEffect = BloodEffects.BloodSpray;
        effects.bloodDirectionalEffect = BloodEffects.BloodDirectional;
        effects.deadEffect = Carom.Content.Templates.EffectTemplates.DeathPuff;
        effects.Init();
        var enemy = CharacterTemplates.Enemy((Villain)0);
        enemy.Transform.Position = new Vector3(-1, Floor, 0);
        var other = CharacterTemplates.Enemy((Villain)7);
        other.Transform.Position = new Vector3(1.5f, Floor, 0);
        Step(0.3f);

        Rng.Seed(3);
        enemy.GetComponent<Enemy>()!.SetAffectedByExplosion(3000, enemy.Transform.Position + new Vector3(-0.6f, 0.3f, 0), 3);
        effects.AddEffect(other.Transform.Position + new Vector3(0, 0.8f, 0), EffectType.BloodDirectional)!
            .Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 3);
        effects.AddDeadEffect(other.Transform);
        Step(0.2f);

        Assert.True(Shoot("characters-blood.png") > 0.01f);
    }

    private void Step(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * Clock.FramesPerSecond); frame++)
            _runtime.Step();
    }

    /// <summary>Draws a frame to a PNG and says how much of it is not sky.</summary>
    private float Shoot(string name, int width = Width, int height = Height)
    {
        VirtualDisplay.Use();
        _runtime.Draw(_list);
        using var offscreen = new OffscreenRenderer();
        offscreen.Render(_list, Sky, width, height);
        offscreen.SavePng(Path.Combine(Folder, name));
        var pixels = offscreen.ReadPixels();
        var drawn = 0;
        for (var index = 0; index < pixels.Length; index += 4)
        {
            var sky = Math.Abs(pixels[index] - 207) + Math.Abs(pixels[index + 1] - 230) + Math.Abs(pixels[index + 2] - 242);
            if (sky > 30)
                drawn++;
        }

        return drawn / (float)(width * height);
    }
}
