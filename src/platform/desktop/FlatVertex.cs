using System.Runtime.InteropServices;

namespace Carom.Desktop;

/// <summary>A corner of a flat shape as the GPU takes it: the list's vertex, and whether it shows a picture.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct FlatVertex(Vector2 Position, Vector2 Uv, uint Tint, float Textured);
