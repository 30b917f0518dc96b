/*
 * Holds the default lines that NpcEntityEmotes starts with for its four occasions. A setter there
 * swaps the whole array for one NPC, but the arrays here are shared: readonly guards the
 * reference, not the elements, so changing an element would change it for every NPC still on the
 * defaults. The length of a line also sets the size of its bubble and how long it stays up.
 */
namespace Tamberlow.Game.Npc;

/// <summary>What NPCs say unless their template gives them lines of their own. These stay in English.</summary>
internal static class NpcLines
{
    /// <summary>
    /// Offered by ShowMeleeHitTargetTaunt, which stays silent unless a random draw is at most 0.3
    /// and the other conditions in SetEmoteText hold.
    /// </summary>
    public static readonly string[] MeleeTaunts =
    [
        "HA!",
        "HA HA!",
        "HA HA HA!",
        "That was almost cute!",
        "Is that your best effort?",
        "Is that all you've got?",
        "Too slow, my friend!",
        "I'm always one step ahead!",
        "Better luck next time!",
    ];

    /// <summary>
    /// "OKAY - TIME OUT!" has 16 characters, six tenths of the way from 10 to 20, so it shows for 2
    /// + 0.6 * 1.5 = 2.9 seconds in a bubble 4.56 wide.
    /// </summary>
    public static readonly string[] Stunned =
    [
        "!!!",
        "$%%!!",
        "OUCH!!",
        "OKAY - TIME OUT!",
        "I GIVE UP!",
        "Ouch, that hurt!",
        "You got me there!",
        "That was a good one!",
        "I felt that!",
        "Impressive hit!",
        "You're stronger than I thought!",
        "Didn't see that coming!",
        "Oh, you're good!",
        "You caught me off guard!",
        "That'll leave a mark!",
        "You're not playing around, huh?",
        "Nice move, but I'll recover!",
        "You've got some skill!",
        "I underestimated you!",
        "Fine, you win!",
    ];

    /// <summary>
    /// A line from here that is shown holds back the idle lines of all NPCs for 45 seconds; a
    /// failed try does not. Past 20 characters a bubble grows in height instead of width.
    /// </summary>
    public static readonly string[] Idle =
    [
        "Where's my pet rock?",
        "Is it nap time?",
        "Do clouds taste fluffy?",
        "My socks are mismatched!",
        "Spaghetti or pizza tonight?",
        "Are pickles really cucumbers?",
        "Rainbows make me sneeze!",
        "I had ice cream for breakfast!",
        "Is time travel real?",
        "Why is water wet?",
        "Invisible cape? Yes, please!",
        "What if I were a superhero?",
        "I want to train to be a ninja!",
        "Nobody can beat me at chess.",
        "I invented a new dance move.",
        "I'm a master of disguise",
        "My cooking is simply legendary.",
        "I'm going to play games on my phone.",
        "Now, where did I leave my phone?",
        "Did I forget to turn off the oven?",
        "I like that game - Gorsemantle!",
    ];

    /// <summary>
    /// Offered when NpcEntityTarget reports its target lost, under the same chance and pause as the
    /// other lines.
    /// </summary>
    public static readonly string[] LostTarget =
    [
        "Where did he go?",
        "He just vanished!",
        "Did he disappear?",
        "Can't find him anywhere!",
        "He's gone, isn't he?",
        "He slipped away!",
        "I've lost sight of him!",
        "He's playing hide and seek?",
        "Did he turn invisible?",
        "He must be hiding!",
        "He's really good at hiding!",
        "He was just here!",
        "He must be a ninja!",
        "He's giving me the slip!",
        "Where could he be?",
        "He outsmarted me!",
        "He's vanished into thin air!",
        "He's quite the escape artist!",
        "He's faster than I thought!",
        "He's playing tricks on me!",
    ];
}
