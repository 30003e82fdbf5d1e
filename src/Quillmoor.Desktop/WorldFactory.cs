using Quillmoor.Engine;

namespace Quillmoor.Desktop;

/// <summary>Makes the world the window runs, from the program's store, log, device and data folder.</summary>
public delegate World WorldFactory(IPreferenceStore prefs, GameLog log, DeviceServices device, string dataDir);
