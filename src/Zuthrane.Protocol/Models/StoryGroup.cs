/*
 * Numbers the story groups that StoryModel.groupId refers to.
 */
namespace Zuthrane.Protocol.Models;

public enum StoryGroup
{
    CreateAccount = 1,
}
