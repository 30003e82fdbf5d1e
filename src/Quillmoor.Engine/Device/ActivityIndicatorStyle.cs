/*
 * Busy indicator looks, stored apart from the running flag, so starting it leaves DontShow set.
 */
namespace Quillmoor.Engine;

public enum ActivityIndicatorStyle { DontShow, Large, InversedLarge, Small, InversedSmall }
