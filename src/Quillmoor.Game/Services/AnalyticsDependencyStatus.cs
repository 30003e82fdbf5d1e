/*
 * Carries a dependency check's answer; FirebaseInitial switches analytics off for every value
 * except Available.
 */
namespace Quillmoor.Game.Services;

public enum AnalyticsDependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableOther }
