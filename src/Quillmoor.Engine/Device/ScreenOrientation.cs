/*
 * Screen orientations the game can ask for; DeviceServices.IsPortrait is false for AutoRotation.
 */
namespace Quillmoor.Engine;

public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait, PortraitUpsideDown, AutoRotation }
