using System.Collections;
using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>The short routine every scene change starts: the small inverted busy indicator for one frame.</summary>
public static class LoadingSpinner
{
    public static IEnumerator Spin(DeviceServices device)
    {
        device.IndicatorStyle = ActivityIndicatorStyle.InversedSmall;
        device.StartActivityIndicator();
        yield return null;
    }
}
