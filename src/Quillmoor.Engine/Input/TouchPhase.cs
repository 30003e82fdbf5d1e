/*
 * Phases of a touch; InputState.EndFrame drops Ended entries and resets the rest to Stationary.
 */
namespace Quillmoor.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }
