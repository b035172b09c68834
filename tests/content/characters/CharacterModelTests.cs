/*
 * Builds the mesh of each character look and checks its soundness, size, stance and handedness,
 * then checks that the looks and hero skins are distinct and bounded. Mesh tests run once per
 * look: the theory data carries only the name, and Find turns it back into a look before
 * CharacterModel.Build. Soundness is judged by MeshChecks.Problems, so the last test feeds that
 * checker two broken balls to prove that it reports them.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters;

public sealed class CharacterModelTests
{
    public static TheoryData<string> Looks => [.. CharacterLooks.All().Select(look => look.Name)];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_character_is_a_valid_closed_mesh_of_moderate_size(string name)
    {
        var mesh = CharacterModel.Build(Find(name));

        Assert.Empty(MeshChecks.Problems(mesh));
        // Triangles is a flat list of corner indices, three to a triangle, so 4500 indices count
        // as 1500 triangles, the lowest number allowed.
        Assert.InRange(mesh.Triangles.Count / 3, 1500, 4500);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_character_stands_on_the_ground_faces_plus_z_and_holds_its_right_hand_at_plus_x(string name)
    {
        var mesh = CharacterModel.Build(Find(name));
        var vertices = mesh.Vertices;

        Assert.InRange(vertices.Min(vertex => vertex.Y), -0.01f, 0.01f);
        Assert.InRange(vertices.Max(vertex => vertex.Y), 1.45f, 1.95f);
        Assert.All(WeightedTo(mesh, Bone.HandR), vertex => Assert.True(vertex.X > 0.5f));
        Assert.All(WeightedTo(mesh, Bone.HandL), vertex => Assert.True(vertex.X < -0.5f));
        Assert.All(WeightedTo(mesh, Bone.Eyes), vertex => Assert.True(vertex.Z > 0.2f));
        Assert.All(WeightedTo(mesh, Bone.FootR), vertex => Assert.True(vertex.X > 0));
    }

    [Fact]
    public void Kinds_differ_in_shape_and_not_only_in_colour()
    {
        // Lashes are masked out, so two looks that differ in nothing but lashes count as the same
        // shape and fail the test. The tuple is compared by value even when boxed, which is what
        // lets Distinct find duplicates.
        static object Shape(CharacterLook look) =>
            (look.Headgear, look.Hair, look.Build, look.Top, look.Bottom, look.Extras & ~Extras.Lashes);

        var enemies = Enumerable.Range(0, CharacterLooks.EnemyKinds).Select(CharacterLooks.Enemy).ToArray();
        var hostages = Enumerable.Range(0, CharacterLooks.HostageKinds).Select(CharacterLooks.Hostage).ToArray();
        var heroes = CharacterLooks.HeroNames.Select(name => CharacterLooks.Hero(name)).ToArray();

        var everyone = enemies.Concat(hostages).Concat(heroes).ToArray();
        Assert.Equal(everyone.Length, everyone.Select(Shape).Distinct().Count());
        Assert.Equal(everyone.Length, everyone.Select(look => look.Name).Distinct().Count());
    }

    [Fact]
    public void Female_kinds_are_enemy_one_and_hostages_zero_and_two_to_seven()
    {
        var female = Enumerable.Range(0, CharacterLooks.EnemyKinds)
            .Where(kind => CharacterLooks.Enemy(kind).Has(Extras.Lashes));
        var femaleHostages = Enumerable.Range(0, CharacterLooks.HostageKinds)
            .Where(kind => CharacterLooks.Hostage(kind).Has(Extras.Lashes));

        Assert.Equal([1], female);
        Assert.Equal([0, 2, 3, 4, 5, 6, 7], femaleHostages);
    }

    [Fact]
    public void A_hero_has_its_skins_and_no_more()
    {
        Assert.Throws<ArgumentException>(() => CharacterLooks.Hero("Nobody"));
        // Skins are numbered from zero, so SkinsPerHero is the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterSkins.HeroLook(Hero.Kestron, CharacterSkins.SkinsPerHero));
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterSkins.HeroLook(Hero.Kestron, -1));
    }

    [Fact]
    public void Glowing_parts_take_no_shade_and_the_body_takes_shade_and_a_full_outline()
    {
        var mesh = CharacterModel.Build(CharacterLooks.Hero("Zorvia"));
        var body = Enumerable.Range(0, mesh.Vertices.Count)
            .Where(index => mesh.BoneWeights[index].First is (int)Bone.Pelvis or (int)Bone.KneeR)
            .ToArray();

        // An alpha of 0 in the vertex colour marks a part that takes no shade; body vertices must
        // carry 1.
        Assert.Contains(mesh.Colors, color => color.A == 0);
        Assert.All(body, index => Assert.Equal(1, mesh.Colors[index].A));
        Assert.All(body, index => Assert.Equal(1, mesh.OutlineWidths[index]));
    }

    [Fact]
    public void The_checks_catch_an_inside_out_shell_and_a_hole()
    {
        var builder = new MeshBuilder();
        builder.Ellipsoid(Vector3.Zero, Vector3.One, Color.White, _ => default, Paint.Normal);
        var ball = builder.ToMesh();
        Assert.Empty(MeshChecks.Problems(ball));

        var flipped = new Mesh();
        flipped.SetVertices([.. ball.Vertices]);
        // Reversing the whole index list turns (a, b, c, d, e, f) into (f, e, d, c, b, a): the
        // triangles stay whole, but each winds the other way.
        flipped.SetTriangles([.. ball.Triangles.Reverse()]);
        Assert.Contains(MeshChecks.Problems(flipped), problem => problem.Contains("faces inwards"));

        var holed = new Mesh();
        holed.SetVertices([.. ball.Vertices]);
        // Dropping three indices removes one triangle, which leaves its neighbours' three edges
        // unpaired.
        holed.SetTriangles([.. ball.Triangles.Skip(3)]);
        Assert.Contains(MeshChecks.Problems(holed), problem => problem.Contains("without a partner"));
    }

    /// <summary>
    /// Picks the vertices that a bone moves more than its partner does. Blend is the share of the
    /// second bone, so 0.3 favours First and 0.7 favours Second; at exactly 0.5 a vertex belongs to
    /// neither.
    /// </summary>
    private static IEnumerable<Vector3> WeightedTo(Mesh mesh, Bone bone) =>
        mesh.Vertices.Where((_, index) => mesh.BoneWeights[index] is var weight &&
            (weight.First == (int)bone && weight.Blend < 0.5f || weight.Second == (int)bone && weight.Blend > 0.5f));

    private static CharacterLook Find(string name) => CharacterLooks.All().Single(look => look.Name == name);
}
