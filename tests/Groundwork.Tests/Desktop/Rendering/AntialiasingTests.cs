/*
 * Checks the two places where software drawing is spotted: Wanted, from the system, environment
 * variables and render node, and IsSoftware, from the renderer's name.
 */
using Groundwork.Desktop.Rendering.Scene;

namespace Groundwork.Tests.Desktop.Rendering;

public class AntialiasingTests
{
    /// <summary>
    /// Off Linux the other inputs don't matter. On Linux a missing render node,
    /// LIBGL_ALWAYS_SOFTWARE set to 1 or the llvmpipe driver each rule multisampling out, while a 0
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, false, true)]
    [InlineData(true, null, null, true, true)]
    [InlineData(true, null, null, false, false)]
    [InlineData(true, "1", null, true, false)]
    [InlineData(true, "0", null, true, true)]
    [InlineData(true, null, "llvmpipe", true, false)]
    [InlineData(true, null, "radeonsi", true, true)]
    public void Multisampling_is_asked_for_only_where_a_gpu_draws(bool linux, string? alwaysSoftware, string? gallium, bool renderNode, bool wanted)
    {
        // Answers in place of the real environment, so the machine's own variables can't sway the
        // result.
        string? Env(string name) => name switch
        {
            "LIBGL_ALWAYS_SOFTWARE" => alwaysSoftware,
            "GALLIUM_DRIVER" => gallium,
            _ => null,
        };

        Assert.Equal(wanted, Antialiasing.Wanted(linux, Env, () => renderNode));
    }

    /// <summary>
    /// The AMD name mentions LLVM too, so a match on that word alone would be wrong. An unknown
    /// name, null, isn't taken for software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Software_rasterisers_are_known_by_name(string? renderer, bool software) =>
        Assert.Equal(software, Antialiasing.IsSoftware(renderer));
}
