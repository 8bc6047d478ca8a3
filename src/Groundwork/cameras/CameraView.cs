namespace Groundwork.Cameras;

/// <summary>The views the machine camera can show; the camera key steps through them in this order.</summary>
public enum CameraView
{
    /// <summary>Behind the machine, pulled in before anything solid between the two.</summary>
    Chase,

    /// <summary>From the driver's seat, looking ahead.</summary>
    Cab,

    /// <summary>High over the machine looking back down at its tail, for backing into a bay.</summary>
    Reversing,
}
