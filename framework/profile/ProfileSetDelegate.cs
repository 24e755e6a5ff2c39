/*
 * Callback shape that passes the record by reference, so a handler's edits reach the caller's
 * object.
 */
namespace Dravo.Profile;

public delegate void ProfileSetDelegate(ProfileData profileData);
