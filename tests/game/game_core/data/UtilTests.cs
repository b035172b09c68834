/*
 * Checks the helpers in Util: screen shapes, the side of a box a point lies on, small lookup
 * tables and changes to the coin balance. A Runtime is created for each test because some helpers
 * read the screen or a collider in the scene. The coin tests replace the static game record first,
 * so their sums start from a known balance.
 */
using Carom.Utils;

namespace Carom.Tests.Game.GameCore.Data;

public sealed class UtilTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Sizes are portrait, and height over width decides: 1920/1080 is 16:9 and 2520/1080 is 21:9.
    /// 2400/1080 is about 2.22, between 18:9 and 21:9, and matches no shape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenAspectRatio.AR16By9)]
    [InlineData(1080, 2160, ScreenAspectRatio.AR18By9)]
    [InlineData(1080, 2520, ScreenAspectRatio.AR21By9)]
    [InlineData(1200, 1920, ScreenAspectRatio.AR16By10)]
    [InlineData(1536, 2048, ScreenAspectRatio.AR4By3)]
    [InlineData(1080, 2400, ScreenAspectRatio.None)]
    public void Screen_shapes_are_told_apart(int width, int height, ScreenAspectRatio shape)
    {
        _runtime.ScreenSize = new(width, height);
        Assert.Equal(shape, Util.GetScreenAspectRatio());
    }

    /// <summary>
    /// The box reaches from -1 to 1 on both axes. A point on the edge counts as outside it, -0.9995
    /// is close enough to the bottom edge to count as Bottom, and the centre falls through to
    /// Above. Depth is ignored: z is 5 throughout.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, Position.Left)]
    [InlineData(1, 0.5f, Position.Right)]
    [InlineData(0, -0.9995f, Position.Bottom)]
    [InlineData(0, 0, Position.Above)]
    public void A_point_lies_on_one_side_of_a_box(float x, float y, Position side) =>
        Assert.Equal(side, Util.GetPositionOfPoint(new(x, y, 5), Vector3.Zero, new(2, 2, 2)));

    [Fact]
    public void A_point_is_placed_against_a_collider_where_it_stands_in_the_world()
    {
        var wall = new SceneObject("Wall").With<BoxCollider>(box => box.size = new(2, 2, 1));
        // The wall now covers x 2 to 4 and y 0 to 2. Measured from the origin, 1.9 would lie to
        // the right, so the checks fail if the collider's place is not followed.
        wall.Transform.Position = new(3, 1, 0);
        _runtime.Step();
        var collider = wall.GetComponent<BoxCollider>()!;

        Assert.Equal(Position.Left, Util.GetPositionOfPoint(new(1.9f, 1, 0), collider));
        Assert.Equal(Position.Right, Util.GetPositionOfPoint(new(4.1f, 1.5f, 0), collider));
        Assert.Equal(Position.Bottom, Util.GetPositionOfPoint(new(3, -0.1f, -7), collider));
        Assert.Equal(Position.Above, Util.GetPositionOfPoint(new(3, 1, 0), collider));
    }

    [Fact]
    public void Small_lookups_read_as_their_tables()
    {
        // Star counts 0 to 3 pay 10, 20, 30 and 50; anything outside that range pays nothing.
        Assert.Equal([10, 20, 30, 50, 0, 0], new[] { 0, 1, 2, 3, 4, -1 }.Select(Util.GetCoinByStars));
        Assert.Equal("Win_Umbrane_Level_007", Util.GetLevelLogInfo("Win", Hero.Umbrane, 7));
        Assert.Equal("Win_Kestron_Level_123", Util.GetLevelLogInfo("Win", Hero.Kestron, 123));
        Assert.Equal(TarvelChangePlaceType.WallToGround,
            Util.ConvertPlaceTypesToChangePlaceType(TarvelPlaceType.Wall, TarvelPlaceType.Ground));
        // With one argument, the hero moves between two places of the same type.
        Assert.Equal(TarvelChangePlaceType.BottomWallToBottomWall,
            Util.ConvertPlaceTypesToChangePlaceType(TarvelPlaceType.BottomWall));
    }

    /// <summary>
    /// 2000 coins less 5000 gives -3000: the balance may go below zero.
    /// </summary>
    [Fact]
    public void Coin_changes_are_announced_once_and_not_bounded()
    {
        GlobalVariable.GameData = GameData.FirstRun();
        var heard = 0;
        void Listen() => heard++;
        GlobalEvent.OnCoinsChange += Listen;
        try
        {
            Util.UpdateCoinsValue(-5000);
        }
        finally
        {
            // The event is static, so the listener is removed even when the call throws; otherwise
            // it would stay for later tests.
            GlobalEvent.OnCoinsChange -= Listen;
        }

        Assert.Equal(-3000, GlobalVariable.GameData.Coins);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// The first two sums pass the int range by 40 and stop at its end. The third is exactly -1 and
    /// must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MinValue + 10, -50, int.MinValue)]
    [InlineData(int.MaxValue, int.MinValue, -1)]
    public void Coins_stop_at_the_ends_of_their_range_rather_than_wrap(int balance, int added, int expected)
    {
        GlobalVariable.GameData = GameData.FirstRun();
        GlobalVariable.GameData.Coins = balance;

        Util.UpdateCoinsValue(added);

        Assert.Equal(expected, GlobalVariable.GameData.Coins);
    }
}
