namespace VLCore.Utils;

/// <summary>The built-in reminders, two for each day of the month: one for lunchtime, then one for the evening.</summary>
public sealed class NotificationMessageData
{
    /// <summary>From title to body.</summary>
    public readonly OrderedDictionary<string, string> message = [];

    public NotificationMessageData() => AddStringValues();

    void AddStringValues()
    {
        message.Add("The oven's warm 🧁", "All it's missing is you and a piping bag.");
        message.Add("Quick! It's burning! 🔥", "Check on your delicious creation");
        message.Add("Order up! 🛎️", "Someone at the counter has been very good all week.");
        message.Add("Room for dessert?", "There is always room for dessert. 🍰");
        message.Add("The dough has risen", "And it would like to know when you will. 🥐");
        message.Add("Closing-time treat 🌙", "One last cake before the lights go out?");
        message.Add("Flour on your nose?", "No? Then you haven't baked enough today.");
        message.Add("Rainbow sprinkles? 🧁", "Always rainbow sprinkles.");
        message.Add("A little lunchtime icing", "Three swirls and you'll feel brand new. ✨");
        message.Add("Your shelves were busy 💰", "Come and count what the cakes brought in.");
        message.Add("Noses on the window", "The whole street can smell your baking. 👃");
        message.Add("Ding! Did you hear that?", "Oven timer! 🧁 Get the cupcakes out!");
        message.Add("Steady hands wanted", "This one has a very wiggly border. 〰️");
        message.Add("Glaze of glory 🍩", "Pour it slowly and watch it shine.");
        message.Add("Whisk you were here 💌", "Love from everyone at the bakery.");
        message.Add("Three stars tonight? ⭐", "We have a good feeling about this batch.");
        message.Add("It's somebody's birthday 🎂", "It always is. Better bake a cake.");
        message.Add("Top hat spotted 🎩", "A very rich customer has a very sweet tooth.");
        message.Add("The butter is soft", "And it won't wait for ever. 🧈");
        message.Add("Shh, the buns are sleeping", "Tiptoe in and ice them quietly. 🤫");
        message.Add("Piece of cake!", "That's both the order and the difficulty. 🍰");
        message.Add("Dreaming of a bigger studio?", "A few more orders should do it. 🏡");
        message.Add("Strawberry o'clock 🍓", "The pink icing has been asking for you.");
        message.Add("Who licked the spoon? 🥄", "We're not cross. We just need more batter.");
        message.Add("A queue is forming", "They're being awfully polite about it. 🧍");
        message.Add("Chocolate emergency 🍫", "There is a cake here with none on it.");
        message.Add("Fresh apron, fresh start", "It won't stay clean for long. 🎨");
        message.Add("You're the icing on the cake", "Also, you're the one who does the icing. 💖");
        message.Add("Halfway through the month", "That calls for a whole cake. 🎉");
        message.Add("Sprinkle forecast 🌦️", "Heavy showers this evening, mostly pink.");
        message.Add("A heart-shaped order 💗", "Somebody has something to say. Help them say it.");
        message.Add("We knead you", "Sorry. It's been a long day without you. 🍞");
        message.Add("An empty shelf!", "It looks so lonely. Bake it a friend. 🧁");
        message.Add("Tea's ready ☕", "It would go beautifully with something of yours.");
        message.Add("Today's challenge 🏅", "Ice a whole cake without one wobble.");
        message.Add("The till is jingling", "Sounds like an upgrade to us. 🪙");
        message.Add("Crumbs!", "That's all that is left of your last batch. 🍪");
        message.Add("Golden and gorgeous", "Come and see what the oven can do. 🌟");
        message.Add("The critic is in 🧐", "One perfect cake and he might even smile.");
        message.Add("Pyjama baking", "Strongly encouraged. Slippers optional. 🌙");
        message.Add("Mint condition 🌿", "Try a cool green swirl for a change.");
        message.Add("Cherry on top? 🍒", "Your day isn't finished without one.");
        message.Add("The piping bag is full", "One gentle squeeze is all it asks. 🧁");
        message.Add("Sweet dreams start here", "Frost one more, then off to bed. 😴");
        message.Add("Talk of the town 📰", "Everybody wants to know who made that cake.");
        message.Add("A slice of quiet", "Five minutes, one cake, no hurry. 🍰");
        message.Add("Egg-cellent timing 🥚", "We were just about to start a new batch.");
        message.Add("Glitter everywhere ✨", "We regret nothing. Come and add more.");
        message.Add("Your regulars miss you", "One of them brought flowers. Or was it flours? 💐");
        message.Add("Bake it till you make it", "The next level is a few swirls away. 🚀");
        message.Add("Picnic weather 🧺", "Somebody forgot the cake. Can you help?");
        message.Add("Midnight-feast planning", "You bring the cake. We'll keep watch. 🔦");
        message.Add("A brand-new design", "It looks tricky. You'll make it look easy. 🎀");
        message.Add("Warm from the oven", "Best iced by someone with talent. That's you. 💛");
        message.Add("Sugar, spice...", "And you're the everything nice. 🍬");
        message.Add("The trays are polished", "You can see your next masterpiece in them. 🪞");
        message.Add("Donut forget us 🍩", "There's a hole in the day where you should be.");
        message.Add("Encore! Encore! 👏", "Your customers would like that again, with sprinkles.");
        message.Add("Star baker ⭐", "We checked twice. It's still you.");
        message.Add("What a delicious month", "Let's finish it with something fancy. 🎂");
        message.Add("A baker's dozen", "Twelve for the shop and one for you. 🥯");
        message.Add("We left the light on 💡", "The bakery is ready whenever you are.");
    }
}
