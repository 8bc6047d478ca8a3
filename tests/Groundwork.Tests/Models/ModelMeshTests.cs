/*
 * Builds the catalogued models in a fresh world and checks their meshes, textures and triangle
 * totals, then checks that two trucks in one world share mesh objects. ModelCatalogue supplies the
 * builders and limits, and ModelProbe flattens a model's object tree into a list of renderers.
 */
using Groundwork.Models;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Models;

public class ModelMeshTests
{
    public static TheoryData<string> Models => ModelCatalogue.Names();

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_is_valid_geometry_within_its_triangle_budget_with_textures_that_exist(string model)
    {
        var (build, budget) = ModelCatalogue.All[model];
        var root = build(new TestWorld().World);
        var textures = new TextureLibrary();
        ProceduralTextures.Register(textures);

        // Hidden parts are included, so they too must be valid and they count towards the budget.
        var renderers = ModelProbe.Renderers(root, activeOnly: false);
        // Without this, a model with no renderers would pass the loop and draw 0 triangles.
        Assert.NotEmpty(renderers);
        var drawn = 0;
        foreach (var r in renderers)
        {
            MeshCheck.AssertValid(r.Mesh);
            drawn += r.Mesh.TriangleCount;
            // A material may have no texture; only a named one is looked up.
            if (r.Material.Texture is { } texture)
            {
                Assert.True(textures.Contains(texture), $"{r.Object.Path} wears unknown texture '{texture}'");
            }
        }

        Assert.True(drawn <= budget, $"{model} draws {drawn} triangles, over its budget of {budget}");
    }

    [Fact]
    public void Models_built_twice_share_their_meshes()
    {
        var world = new TestWorld().World;
        var first = ModelProbe.Renderers(TruckModel.Build(world).Root, activeOnly: false);
        var second = ModelProbe.Renderers(TruckModel.Build(world, name: "Parked", tagged: false).Root, activeOnly: false);

        Assert.Equal(first.Count, second.Count);
        // Pairing by index works because ModelProbe walks both trees parent first, in child order.
        for (var i = 0; i < first.Count; i++)
        {
            Assert.Same(first[i].Mesh, second[i].Mesh);
            Assert.NotSame(first[i].Material, second[i].Material);
        }
    }
}
