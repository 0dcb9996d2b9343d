/*
 * Lists the difficulty levels in rising numeric order; an unassigned value reads as Easy.
 */
namespace Rodidu.Storage.Settings;

public enum DifficultySetting
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
