using Tessel.AssetBaker.Core;

namespace Tessel.AssetBaker;

internal sealed partial class Baker
{
    private void BakeSounds(OutputSet output)
    {
        _ = output;
    }
}
