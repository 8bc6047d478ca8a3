/*
 * Builds static scenery out of boxes, rods and flat panels, in metres, with Y up and the ground at
 * Y = 0 under each object's origin. A typical method asks MeshCache for a mesh by key, passing a
 * callback that builds it, then has ModelParts show that mesh under the given parent and returns
 * the new object. The key has to include every argument that changes the shape or colour, or
 * different variants would share one mesh. Garage instead makes an empty root and hangs separate
 * wall objects on it through Wall.
 */
using System.Numerics;
using Groundwork.Platform.Objects;
using Groundwork.Platform.Rendering;

namespace Groundwork.Models;

/// <summary>Things that stand around the site and the town: lamps, fences, cabins, containers and buildings.</summary>
public static class SiteStructures
{
    /// <summary>A 6 m street lamp; its arm reaches out along +Z and the child "Lamp" glows.</summary>
    public static SceneObject LampPost(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("lamp-post", b => b
            .Box(new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.4f), Palette.Concrete)
            .Rod(new Vector3(0, 0.5f, 0), new Vector3(0, 6f, 0), 0.09f, 8, Palette.Steel)
            .Beam(new Vector3(0, 5.8f, 0), new Vector3(0, 5.92f, 1.2f), 0.08f, 0.08f, Palette.Steel)
            .Box(new Vector3(0, 5.9f, 1.3f), new Vector3(0.3f, 0.12f, 0.55f), Palette.Charcoal));
        var post = ModelParts.SeenByCamera(ModelParts.Shown(world, "LampPost", parent, mesh, ModelParts.Paint()));
        // The bulb has its own mesh because it takes the glowing material, not the post's paint.
        // Its top, 5.825 + 0.015 = 5.84, touches the underside of the lamp head at 5.9 - 0.06.
        var bulb = MeshCache.Get("lamp-bulb", b => b.Box(new Vector3(0, 5.825f, 1.3f), new Vector3(0.24f, 0.03f, 0.45f), Palette.Headlight));
        ModelParts.Shown(world, "Lamp", post, bulb, ModelParts.Glow());
        return post;
    }

    /// <summary>A run of hoarding panels along X, 3.5 m each, centred on the origin.</summary>
    public static SceneObject SiteFence(World world, SceneObject? parent = null, int panels = 4)
    {
        var mesh = MeshCache.Get($"fence:{panels}", b =>
        {
            // The left end of the run. Four panels give -7, with panel centres at -5.25, -1.75,
            // 1.75 and 5.25. Each panel is 3.44 wide, which leaves the 0.06 that a post fills.
            var start = -panels * 3.5f * 0.5f;
            for (var i = 0; i < panels; i++)
            {
                var x = start + ((i + 0.5f) * 3.5f);
                b.Box(new Vector3(x, 1.1f, 0), new Vector3(3.44f, 1.9f, 0.04f), Palette.Hoarding)
                    .Box(new Vector3(x, 2.0f, 0), new Vector3(3.44f, 0.12f, 0.06f), Palette.Yellow);
            }

            // One more post than panels, because neighbours share a post and both ends need one:
            // four panels have five posts, from -7 to 7.
            for (var i = 0; i <= panels; i++)
            {
                var x = start + (i * 3.5f);
                b.Box(new Vector3(x, 1.05f, 0), new Vector3(0.06f, 2.1f, 0.06f), Palette.Steel)
                    .Box(new Vector3(x, 0.075f, 0), new Vector3(0.25f, 0.15f, 0.6f), Palette.Concrete);
            }

            return b;
        });
        return ModelParts.SeenByCamera(ModelParts.Shown(world, "SiteFence", parent, mesh, ModelParts.Matt()));
    }

    /// <summary>A 20 ft shipping container along Z with ribbed sides and doors at +Z.</summary>
    public static SceneObject ShippingContainer(World world, Colour paint, SceneObject? parent = null)
    {
        // The rib colour is derived from the paint, so the paint's channels are enough for the
        // key.
        var mesh = MeshCache.Get($"container:{paint.R}:{paint.G}:{paint.B}", b =>
        {
            var rib = paint.Scale(0.8f);
            b.Box(new Vector3(0, 1.295f, 0), new Vector3(2.44f, 2.59f, 6.06f), paint);
            for (var i = 0; i < 6; i++)
            {
                // Six ribs, a metre apart from -2.5 to 2.5. They are centred at X = 1.24, so their
                // inner faces lie on the container's side at 1.22 and they stand out 4 cm.
                var z = -2.5f + i;
                b.Box(new Vector3(1.24f, 1.295f, z), new Vector3(0.04f, 2.4f, 0.12f), rib)
                    .Box(new Vector3(-1.24f, 1.295f, z), new Vector3(0.04f, 2.4f, 0.12f), rib);
            }

            foreach (var x in (ReadOnlySpan<float>)[-0.9f, -0.35f, 0.35f, 0.9f])
            {
                b.Box(new Vector3(x, 1.295f, 3.045f), new Vector3(0.05f, 2.3f, 0.05f), Palette.Steel);
            }

            return b;
        });
        return ModelParts.SeenByCamera(ModelParts.Shown(world, "ShippingContainer", parent, mesh, ModelParts.Paint()));
    }

    /// <summary>A 6 m site cabin along X on blocks, windows and a door on its +Z side with a step.</summary>
    public static SceneObject Portacabin(World world, SceneObject? parent = null)
    {
        var mesh = MeshCache.Get("portacabin", b =>
        {
            // The heights stack up: the blocks end at 0.3, where the cabin's floor, the door's
            // foot and the top of the step also lie. The cabin ends at 2.8, where the roof slab
            // begins. Moving one means moving the others.
            b.Box(new Vector3(0, 1.55f, 0), new Vector3(6f, 2.5f, 2.5f), Palette.Cream)
                .Box(new Vector3(0, 2.84f, 0), new Vector3(6.1f, 0.08f, 2.6f), Palette.Charcoal)
                .Box(new Vector3(1.6f, 1.3f, 1.26f), new Vector3(0.9f, 2.0f, 0.03f), Palette.Hoarding)
                .Box(new Vector3(1.6f, 0.15f, 1.55f), new Vector3(1.0f, 0.3f, 0.6f), Palette.Steel);
            foreach (var x in (ReadOnlySpan<float>)[-2f, -0.4f])
            {
                b.Box(new Vector3(x, 1.8f, 1.26f), new Vector3(1.2f, 0.9f, 0.03f), Palette.Glass);
            }

            foreach (var x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
            {
                foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                {
                    b.Box(new Vector3(x, 0.15f, z), new Vector3(0.4f, 0.3f, 0.4f), Palette.Concrete);
                }
            }

            return b;
        });
        return ModelParts.SeenByCamera(ModelParts.Shown(world, "Portacabin", parent, mesh, ModelParts.Matt()));
    }

    /// <summary>
    /// A town block of <paramref name="floors"/> storeys, 10 m along X and 8 m deep, with a band of
    /// windows round each floor and a door on its +Z side.
    /// </summary>
    public static SceneObject TownBuilding(World world, SceneObject? parent = null, int floors = 3, Colour? walls = null)
    {
        // The default is settled before the key is made, so passing no colour and passing brick
        // explicitly lead to the same mesh.
        var paint = walls ?? Palette.Brick;
        var mesh = MeshCache.Get($"building:{floors}:{paint.R}:{paint.G}:{paint.B}", b =>
        {
            var height = floors * 3f;
            b.Box(new Vector3(0, height * 0.5f, 0), new Vector3(10f, height, 8f), paint)
                .Box(new Vector3(0, height + 0.2f, 0), new Vector3(10.2f, 0.4f, 8.2f), Palette.Charcoal)
                .Box(new Vector3(0, 1.1f, 4.02f), new Vector3(1.6f, 2.2f, 0.06f), Palette.Dark);
            for (var f = 0; f < floors; f++)
            {
                var y = (f * 3f) + 1.7f;
                // The ground floor window makes room for the door, which ends at X = 0.8. Centred
                // on 2.7 and 3.2 wide, it runs from 1.1 to 4.3, and so lines up on the right with
                // the 8.6 wide windows above, which also end at 4.3.
                var front = f == 0 ? 3.2f : 8.6f;
                b.Box(new Vector3(f == 0 ? 2.7f : 0, y, 4.02f), new Vector3(front, 1.2f, 0.06f), Palette.Glass)
                    .Box(new Vector3(0, y, -4.02f), new Vector3(8.6f, 1.2f, 0.06f), Palette.Glass)
                    .Box(new Vector3(5.02f, y, 0), new Vector3(0.06f, 1.2f, 6.6f), Palette.Glass)
                    .Box(new Vector3(-5.02f, y, 0), new Vector3(0.06f, 1.2f, 6.6f), Palette.Glass);
            }

            return b;
        });
        return ModelParts.SeenByCamera(ModelParts.Shown(world, "TownBuilding", parent, mesh, ModelParts.Matt()));
    }

    /// <summary>
    /// A garage the truck drives into: 7 m wide inside, 12 m deep, its 4.8 m wide, 4.4 m high door open
    /// towards +Z. Every wall is a child of its own whose mesh bounds give its collider.
    /// </summary>
    public static SceneObject Garage(World world, SceneObject? parent = null)
    {
        // The root has no mesh, so the doorway stays a real gap between walls. The numbers depend
        // on each other: the side walls' inner faces are at X = 3.5 either way, the front pieces
        // fill from there to 2.4, leaving 4.8 for the door, and the lintel starts at 4.95 - 0.55 =
        // 4.4. The roof rests on the wall tops at 5.5.
        var garage = ModelParts.Empty(world, "Garage", parent);
        Wall(world, garage, "WallLeft", new Vector3(-3.65f, 2.75f, 0), new Vector3(0.3f, 5.5f, 12.3f), Palette.Cladding);
        Wall(world, garage, "WallRight", new Vector3(3.65f, 2.75f, 0), new Vector3(0.3f, 5.5f, 12.3f), Palette.Cladding);
        Wall(world, garage, "WallBack", new Vector3(0, 2.75f, -6f), new Vector3(7f, 5.5f, 0.3f), Palette.Cladding);
        Wall(world, garage, "WallFrontLeft", new Vector3(-2.95f, 2.75f, 6f), new Vector3(1.1f, 5.5f, 0.3f), Palette.Cladding);
        Wall(world, garage, "WallFrontRight", new Vector3(2.95f, 2.75f, 6f), new Vector3(1.1f, 5.5f, 0.3f), Palette.Cladding);
        Wall(world, garage, "Lintel", new Vector3(0, 4.95f, 6f), new Vector3(4.8f, 1.1f, 0.3f), Palette.Cladding);
        Wall(world, garage, "Roof", new Vector3(0, 5.65f, 0), new Vector3(8.2f, 0.3f, 13f), Palette.Roof);
        // The frame's back lies on the front wall's outer face, at Z = 6.15, and its outer edges
        // follow the opening at X = 2.4 either way and Y = 4.4.
        var frame = MeshCache.Get("garage-door-frame", b => b
            .Box(new Vector3(-2.34f, 2.2f, 6.17f), new Vector3(0.12f, 4.4f, 0.04f), Colour.White)
            .Box(new Vector3(2.34f, 2.2f, 6.17f), new Vector3(0.12f, 4.4f, 0.04f), Colour.White)
            .Box(new Vector3(0, 4.34f, 6.17f), new Vector3(4.8f, 0.12f, 0.04f), Colour.White));
        ModelParts.Shown(world, "DoorFrame", garage, frame, ModelParts.Textured(TextureNames.Hazard, 0.6f));
        // Raised 1.5 cm so that it does not lie in the same plane as the ground. Its ends reach Z
        // = 6 either way, the middle of the front and back walls' thickness.
        var floor = MeshCache.Get("garage-floor", b => b.Flat(new Vector3(0, 0.015f, 0), 7f, 12f, Colour.White));
        ModelParts.Shown(world, "GarageFloor", garage, floor, ModelParts.Textured(TextureNames.Concrete, 3f));
        return garage;
    }

    /// <summary>
    /// Builds the box round its own origin and places the object at the centre, so the position
    /// stays out of both the mesh and its key. Walls of equal size and colour therefore share a
    /// mesh, as the left and right ones do, and the mesh bounds fit just that one wall.
    /// </summary>
    private static void Wall(World world, SceneObject garage, string name, Vector3 centre, Vector3 size, Colour colour)
    {
        var mesh = MeshCache.Get($"wall:{size.X}x{size.Y}x{size.Z}:{colour.R}:{colour.G}:{colour.B}", b => b.Box(Vector3.Zero, size, colour));
        ModelParts.Shown(world, name, garage, mesh, ModelParts.Matt(), centre);
    }
}
