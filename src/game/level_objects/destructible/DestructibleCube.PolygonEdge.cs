using Clipper2Lib;

namespace Carom.Clipper;

public sealed partial class DestructibleCube
{
    /// <summary>One outline along a cut, in world fixed point.</summary>
    public sealed class PolygonEdge
    {
        public Path64 polygon = [];

        /// <summary>Whether its line is drawn as a loop. A ring cut free of the border already ends where it starts.</summary>
        public bool closed;
    }
}
