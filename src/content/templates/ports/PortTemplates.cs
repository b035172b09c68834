using Carom.Blocks;
using Carom.Levels;

namespace Carom.Content.Templates;

/// <summary>
/// The teleport and the clone port, and the builders that put them into levels. Both are swirls that spin in
/// place; a teleport's exit is a second swirl, and a clone port is marked by its three-way picture.
/// </summary>
public static class PortTemplates
{
    public const float PortSize = 1;

    /// <summary>The trigger is a little smaller than the picture, so a rocket is seen to be inside when it goes.</summary>
    public const float TriggerRadius = 0.4f;

    private const float SpinSpeed = 180;
    private const int PortOrder = 5;

    /// <summary>Adds the builders of "teleport" and "cloneport" to a level's builders.</summary>
    public static void AddPorts(LevelBuilders builders)
    {
        builders.Register<TeleportObject>("teleport", (item, level) => Teleport(item, level));
        builders.Register<ClonePortObject>("cloneport", (item, _) =>
        {
            var port = ClonePort();
            port.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, item.Rotation * MathF.PI / 180);
            return port;
        });
    }

    /// <summary>
    /// A teleport whose exit stands at <paramref name="exit"/>. A rocket that dives into it comes out of the exit
    /// heading <paramref name="direction"/> degrees anticlockwise from +x.
    /// </summary>
    public static SceneObject Teleport(Vector2 exit, float direction, Transform parent)
    {
        var port = Swirl("Teleport", "teleport");
        port.Transform.SetParent(parent, keepWorldPlace: false);
        var target = Swirl("TeleportExit", "teleport");
        SceneObject.Destroy(target.GetComponent<SphereCollider>()!);
        target.Transform.SetParent(parent, keepWorldPlace: false);
        target.Transform.LocalPosition = new Vector3(exit, 0);
        // The exit's up axis is the way out of a straight dive.
        target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (direction - 90) * MathF.PI / 180);
        port.With<Teleport>(teleport => teleport.target = target.Transform);
        return port;
    }

    public static SceneObject ClonePort()
    {
        var port = Swirl("Cloneport", "clone-port");
        return port.With<ClonePort>(clone => clone.clonePrefab = RocketTemplates.Rocket);
    }

    private static SceneObject Teleport(TeleportObject item, LevelBuild level)
    {
        var to = item.To is [var x, var y] ? new Vector2(x, y) : item.Position;
        var port = Teleport(to, item.Direction, level.DynamicObjects);
        port.Transform.LocalPosition = new Vector3(item.Position, 0);
        return port;
    }

    private static SceneObject Swirl(string tag, string picture)
    {
        var port = new SceneObject(tag) { Tag = tag };
        port.With<SphereCollider>(sphere =>
        {
            sphere.radius = TriggerRadius;
            sphere.isTrigger = true;
        });
        new SceneObject("Art", port.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = Sprite.Load($"blocks/{picture}");
            art.size = new Vector2(PortSize);
            art.sortingOrder = PortOrder;
        }).With<Spin>();
        return port;
    }

    /// <summary>Turns the swirl's picture; only the picture, so the port's own up axis stays put.</summary>
    private sealed class Spin : Component
    {
        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                -SpinSpeed * MathF.PI / 180 * Time.DeltaTime);
    }
}
