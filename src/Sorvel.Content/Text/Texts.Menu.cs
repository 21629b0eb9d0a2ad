/*
 * Supplies the menu's words in fifteen languages, as one constant of rows and as named resources
 * that the screens read. A row starts with its key and then has one text per language, parted by
 * bars. The classes below pass such a key to Resource, defined elsewhere in Texts, and hold the
 * result in a static property that is filled once. Key and row are tied only by spelling, which
 * the compiler doesn't check, so rename both together. The instruction lists are read side by side
 * by index, and the language names follow the enum's order. After a change to Japanese, Korean or
 * Chinese text the fonts need their subset made again.
 */
using DRAVO.Language;
using Sorvel.UI;

namespace Sorvel.Content;

public static partial class Texts
{
    // The key, then EN ES FR IT AR NL DE JA KO PT RU TR ZH_CN ZH_TW PL. Each language keeps its own name in all of them.
    private const string MenuLines = """
        MENU_CONTINUE     | Continue     | Continuar         | Continuer       | Continua       | متابعة      | Verder          | Weiter        | つづける    | 계속하기  | Continuar     | Продолжить   | Devam et   | 继续   | 繼續   | Kontynuuj
        MENU_NEW_GAME     | New game     | Nueva partida     | Nouvelle partie | Nuova partita  | لعبة جديدة  | Nieuw spel      | Neues Spiel   | はじめから   | 새 게임  | Novo jogo     | Новая игра   | Yeni oyun  | 新游戏  | 新遊戲  | Nowa gra
        MENU_LEVELS       | Levels       | Niveles           | Niveaux         | Livelli        | المراحل     | Levels          | Level         | ステージ    | 스테이지  | Níveis        | Уровни       | Bölümler   | 关卡   | 關卡   | Poziomy
        MENU_SLOTS        | Slots        | Partidas          | Sauvegardes     | Salvataggi     | ملفات الحفظ | Slots           | Spielstände   | セーブデータ  | 저장 슬롯 | Salvamentos   | Сохранения   | Kayıtlar   | 存档   | 存檔   | Zapisy
        MENU_SETTINGS     | Settings     | Ajustes           | Paramètres      | Impostazioni   | الإعدادات   | Instellingen    | Einstellungen | 設定      | 설정    | Configurações | Настройки    | Ayarlar    | 设置   | 設定   | Ustawienia
        MENU_INSTRUCTIONS | Instructions | Instrucciones     | Instructions    | Istruzioni     | التعليمات   | Instructies     | Anleitung     | 操作方法    | 조작법   | Instruções    | Управление   | Kontroller | 操作说明 | 操作說明 | Instrukcje
        MENU_CREDITS      | Credits      | Créditos          | Crédits         | Riconoscimenti | شكر وتقدير  | Credits         | Credits       | クレジット   | 크레딧   | Créditos      | Титры        | Jenerik    | 鸣谢   | 鳴謝   | Podziękowania
        MENU_EXIT         | Exit         | Salir             | Quitter         | Esci           | خروج        | Afsluiten       | Beenden       | 終了      | 종료    | Sair          | Выход        | Çıkış      | 退出   | 離開   | Wyjdź
        MENU_BACK         | Back         | Volver            | Retour          | Indietro       | رجوع        | Terug           | Zurück        | もどる     | 뒤로    | Voltar        | Назад        | Geri       | 返回   | 返回   | Wstecz
        MENU_LANGUAGE     | Language     | Idioma            | Langue          | Lingua         | اللغة       | Taal            | Sprache       | 言語      | 언어    | Idioma        | Язык         | Dil        | 语言   | 語言   | Język
        MENU_SOUND        | Sound        | Sonido            | Son             | Audio          | الصوت       | Geluid          | Ton           | サウンド    | 사운드   | Som           | Звук         | Ses        | 声音   | 聲音   | Dźwięk
        MENU_NEXT         | Next         | Siguiente         | Suivante        | Successiva     | التالية     | Volgende        | Nächste       | 次へ      | 다음    | Próxima       | Следующий    | Sonraki    | 下一个  | 下一個  | Następny
        MENU_PREVIOUS     | Previous     | Anterior          | Précédente      | Precedente     | السابقة     | Vorige          | Vorherige     | 前へ      | 이전    | Anterior      | Предыдущий   | Önceki     | 上一个  | 上一個  | Poprzedni
        MENU_FULL_SCREEN  | Full screen  | Pantalla completa | Plein écran     | Schermo intero | ملء الشاشة  | Volledig scherm | Vollbild      | フルスクリーン | 전체 화면 | Tela cheia    | Полный экран | Tam ekran  | 全屏   | 全螢幕  | Pełny ekran
        MENU_WINDOW       | Window       | Ventana           | Fenêtre         | Finestra       | نافذة       | Venster         | Fenster       | ウィンドウ   | 창 모드  | Janela        | Окно         | Pencere    | 窗口   | 視窗   | Okno
        MENU_WEBSITE      | Website      | Sitio web         | Site web        | Sito web       | الموقع      | Website         | Webseite      | ウェブサイト  | 웹사이트  | Site          | Сайт         | Web sitesi | 官网   | 官網   | Strona
        MENU_COMMUNITY    | Community    | Comunidad         | Communauté      | Comunità       | المجتمع     | Community       | Community     | コミュニティ  | 커뮤니티  | Comunidade    | Сообщество   | Topluluk   | 社区   | 社群   | Społeczność

        LEVEL_RESTART         | Restart                                  | Reiniciar                                  | Recommencer                                     | Ricomincia                                           | إعادة البدء                            | Opnieuw                                          | Neu starten                                          | やりなおす                    | 다시 시작                         | Reiniciar                                | Заново                                             | Yeniden başla                                   | 重新开始           | 重新開始           | Od nowa
        LEVEL_CONFIRM         | Confirm                                  | Confirmar                                  | Confirmer                                       | Conferma                                             | تأكيد                                  | Bevestigen                                       | Bestätigen                                           | 決定                       | 확인                            | Confirmar                                | Подтвердить                                        | Onayla                                          | 确认             | 確認             | Potwierdź
        LEVEL_RESTART_WARNING | Restarting clears this level’s progress. | Reiniciar borra el progreso de este nivel. | Recommencer efface la progression de ce niveau. | Ricominciare cancella i progressi di questo livello. | إعادة البدء تمحو تقدمك في هذه المرحلة. | Opnieuw beginnen wist je voortgang in dit level. | Ein Neustart löscht den Fortschritt in diesem Level. | やりなおすと、このステージの進行状況が消えます。 | 다시 시작하면 이 스테이지의 진행 상황이 지워집니다. | Reiniciar apaga o progresso deste nível. | Если начать заново, прогресс уровня будет потерян. | Yeniden başlamak bu bölümdeki ilerlemeyi siler. | 重新开始将清除本关卡的进度。 | 重新開始將清除本關卡的進度。 | Rozpoczęcie od nowa usuwa postęp w tym poziomie.
        LEVEL_RESTART_DONE    | Progress cleared                         | Progreso borrado                           | Progression effacée                             | Progressi cancellati                                 | تم مسح التقدم                          | Voortgang gewist                                 | Fortschritt gelöscht                                 | 進行状況を消去しました              | 진행 상황을 지웠습니다                  | Progresso apagado                        | Прогресс сброшен                                   | İlerleme silindi                                | 进度已清除          | 進度已清除          | Postęp usunięty

        AUDIO_MASTER  | Master  | General  | Général    | Generale  | العام    | Algemeen | Gesamt  | 全体  | 전체  | Geral      | Общая   | Genel    | 总音量 | 總音量 | Ogólna
        AUDIO_MUSIC   | Music   | Música   | Musique    | Musica    | الموسيقى | Muziek   | Musik   | 音楽  | 음악  | Música     | Музыка  | Müzik    | 音乐  | 音樂  | Muzyka
        AUDIO_EFFECTS | Effects | Efectos  | Effets     | Effetti   | المؤثرات | Effecten | Effekte | 効果音 | 효과음 | Efeitos    | Эффекты | Efektler | 音效  | 音效  | Efekty
        AUDIO_LOUDER  | Louder  | Más alto | Plus fort  | Più alto  | أعلى     | Harder   | Lauter  | 上げる | 크게  | Mais alto  | Громче  | Artır    | 调高  | 調高  | Głośniej
        AUDIO_QUIETER | Quieter | Más bajo | Moins fort | Più basso | أخفض     | Zachter  | Leiser  | 下げる | 작게  | Mais baixo | Тише    | Azalt    | 调低  | 調低  | Ciszej

        LANGUAGE_EN    | English    | English    | English    | English    | English    | English    | English    | English    | English    | English    | English    | English    | English    | English    | English
        LANGUAGE_ES    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español    | Español
        LANGUAGE_FR    | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français   | Français
        LANGUAGE_IT    | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano   | Italiano
        LANGUAGE_AR    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية    | العربية
        LANGUAGE_NL    | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands | Nederlands
        LANGUAGE_DE    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch    | Deutsch
        LANGUAGE_JA    | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語        | 日本語
        LANGUAGE_KO    | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어        | 한국어
        LANGUAGE_PT    | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português  | Português
        LANGUAGE_RU    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский    | Русский
        LANGUAGE_TR    | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe     | Türkçe
        LANGUAGE_ZH_CN | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文       | 简体中文
        LANGUAGE_ZH_TW | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文       | 繁體中文
        LANGUAGE_PL    | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski     | Polski

        INSTRUCTIONS_KEYBOARD_MOUSE | Keyboard and mouse | Teclado y ratón        | Clavier et souris       | Tastiera e mouse         | لوحة المفاتيح والفأرة | Toetsenbord en muis | Tastatur und Maus | キーボードとマウス | 키보드와 마우스 | Teclado e mouse      | Клавиатура и мышь | Klavye ve fare    | 键盘和鼠标 | 鍵盤和滑鼠 | Klawiatura i mysz
        INSTRUCTIONS_PAD            | Pad                | Mando                  | Manette                 | Controller               | ذراع التحكم           | Controller          | Controller        | コントローラー   | 게임패드     | Controle             | Геймпад           | Oyun kumandası    | 手柄    | 控制器   | Pad
        INSTRUCTIONS_TOUCH          | Touch              | Táctil                 | Tactile                 | Touch                    | اللمس                 | Touch               | Touch             | タッチ       | 터치       | Toque                | Сенсор            | Dokunmatik        | 触屏    | 觸控    | Dotyk
        ACTION_SWIM                 | Swim               | Nadar                  | Nager                   | Nuotare                  | السباحة               | Zwemmen             | Schwimmen         | 泳ぐ        | 헤엄치기     | Nadar                | Плыть             | Yüzme             | 游动    | 游動    | Pływanie
        ACTION_SPRINT               | Sprint             | Acelerar               | Foncer                  | Scatto                   | الإسراع               | Sprinten            | Sprinten          | ダッシュ      | 질주       | Acelerar             | Рывок             | Hızlanma          | 冲刺    | 衝刺    | Sprint
        ACTION_SING_CREATION        | Sing creation      | Cantar la creación     | Chanter la création     | Cantare la creazione     | غناء الخلق            | Schepping zingen    | Schöpfung singen  | 創造を歌う     | 창조의 노래   | Cantar a criação     | Петь созидание    | Yaratılış şarkısı | 唱出创造  | 唱出創造  | Pieśń stworzenia
        ACTION_SING_CONSERVATION    | Sing conservation  | Cantar la conservación | Chanter la conservation | Cantare la conservazione | غناء الصون            | Behoud zingen       | Bewahrung singen  | 維持を歌う     | 보존의 노래   | Cantar a conservação | Петь сохранение   | Koruma şarkısı    | 唱出维持  | 唱出維持  | Pieśń zachowania
        ACTION_SING_DESTRUCTION     | Sing destruction   | Cantar la destrucción  | Chanter la destruction  | Cantare la distruzione   | غناء الهدم            | Vernietiging zingen | Zerstörung singen | 破壊を歌う     | 파괴의 노래   | Cantar a destruição  | Петь разрушение   | Yıkım şarkısı     | 唱出毁灭  | 唱出毀滅  | Pieśń zniszczenia
        ACTION_PRESS                | Press something    | Pulsar algo            | Appuyer sur un objet    | Premere qualcosa         | الضغط على شيء         | Iets indrukken      | Etwas drücken     | 押す        | 누르기      | Pressionar algo      | Нажать на предмет | Bir şeye basma    | 按下物体  | 按下物體  | Naciskanie

        KEYS_SWIM              | WASD or arrows; hold the left button      | WASD o flechas; mantén el botón izquierdo            | WASD ou flèches ; maintenez le clic gauche      | WASD o frecce; tieni premuto il tasto sinistro     | WASD أو الأسهم؛ أو اضغط مطولًا على الزر الأيسر | WASD of pijltjes; houd de linkerknop ingedrukt         | WASD oder Pfeiltasten; linke Maustaste halten             | WASD または矢印キー／左クリック長押し | WASD 또는 방향키 / 왼쪽 버튼 누르고 있기 | WASD ou setas; segure o botão esquerdo                    | WASD или стрелки; удерживайте левую кнопку          | WASD veya oklar; sol tuşu basılı tut          | WASD 或方向键；按住左键  | WASD 或方向鍵；按住左鍵  | WASD lub strzałki; przytrzymaj lewy przycisk
        KEYS_SPRINT            | Shift; double click                       | Mayús; doble clic                                    | Maj ; double clic                               | Maiusc; doppio clic                                | Shift؛ نقر مزدوج                               | Shift; dubbelklik                                      | Umschalt; Doppelklick                                     | Shift／ダブルクリック         | Shift / 더블 클릭              | Shift; clique duplo                                       | Shift; двойной щелчок                               | Shift; çift tıklama                           | Shift；双击        | Shift；按兩下       | Shift; dwuklik
        KEYS_SING_CREATION     | J or 1                                    | J o 1                                                | J ou 1                                          | J o 1                                              | J أو 1                                         | J of 1                                                 | J oder 1                                                  | J または 1               | J 또는 1                     | J ou 1                                                    | J или 1                                             | J veya 1                                      | J 或 1           | J 或 1           | J lub 1
        KEYS_SING_CONSERVATION | K or 2                                    | K o 2                                                | K ou 2                                          | K o 2                                              | K أو 2                                         | K of 2                                                 | K oder 2                                                  | K または 2               | K 또는 2                     | K ou 2                                                    | K или 2                                             | K veya 2                                      | K 或 2           | K 或 2           | K lub 2
        KEYS_SING_DESTRUCTION  | L or 3                                    | L o 3                                                | L ou 3                                          | L o 3                                              | L أو 3                                         | L of 3                                                 | L oder 3                                                  | L または 3               | L 또는 3                     | L ou 3                                                    | L или 3                                             | L veya 3                                      | L 或 3           | L 或 3           | L lub 3
        KEYS_PRESS             | Click it                                  | Haz clic en él                                       | Cliquez dessus                                  | Fai clic sopra                                     | انقر عليه                                      | Klik erop                                              | Anklicken                                                 | クリック                  | 클릭                         | Clique nele                                               | Щёлкните по нему                                    | Üzerine tıkla                                 | 点击它             | 點擊它             | Kliknij go
        PAD_SWIM               | Left stick                                | Stick izquierdo                                      | Stick gauche                                    | Levetta sinistra                                   | العصا اليسرى                                   | Linkerstick                                            | Linker Stick                                              | 左スティック                | 왼쪽 스틱                      | Analógico esquerdo                                        | Левый стик                                          | Sol çubuk                                     | 左摇杆             | 左搖桿             | Lewa gałka
        PAD_SPRINT             | Triggers                                  | Gatillos                                             | Gâchettes                                       | Grilletti                                          | الزنادات                                       | Triggers                                               | Trigger                                                   | トリガー                  | 트리거                        | Gatilhos                                                  | Курки                                               | Tetikler                                      | 扳机键             | 扳機鍵             | Spusty
        PAD_SING_CREATION      | South button                              | Botón inferior                                       | Bouton bas                                      | Tasto in basso                                     | الزر السفلي                                    | Onderste knop                                          | Untere Taste                                              | 下ボタン                  | 아래쪽 버튼                     | Botão inferior                                            | Нижняя кнопка                                       | Alt düğme                                     | 下方按键            | 下方按鍵            | Dolny przycisk
        PAD_SING_CONSERVATION  | West button                               | Botón izquierdo                                      | Bouton gauche                                   | Tasto a sinistra                                   | الزر الأيسر                                    | Linkerknop                                             | Linke Taste                                               | 左ボタン                  | 왼쪽 버튼                      | Botão esquerdo                                            | Левая кнопка                                        | Sol düğme                                     | 左方按键            | 左方按鍵            | Lewy przycisk
        PAD_SING_DESTRUCTION   | East button                               | Botón derecho                                        | Bouton droit                                    | Tasto a destra                                     | الزر الأيمن                                    | Rechterknop                                            | Rechte Taste                                              | 右ボタン                  | 오른쪽 버튼                     | Botão direito                                             | Правая кнопка                                       | Sağ düğme                                     | 右方按键            | 右方按鍵            | Prawy przycisk
        PAD_PRESS              | Right stick, then north or right shoulder | Stick derecho, luego botón superior o hombro derecho | Stick droit, puis bouton haut ou tranche droite | Levetta destra, poi tasto in alto o dorsale destro | العصا اليمنى، ثم الزر العلوي أو الكتف الأيمن   | Rechterstick, dan bovenste knop of rechterschouderknop | Rechter Stick, dann obere Taste oder rechte Schultertaste | 右スティック、次に上ボタンか右ショルダー  | 오른쪽 스틱, 그다음 위쪽 버튼이나 오른쪽 숄더 | Analógico direito, depois botão superior ou ombro direito | Правый стик, затем верхняя кнопка или правый бампер | Sağ çubuk, sonra üst düğme veya sağ omuz tuşu | 右摇杆，然后按上方按键或右肩键 | 右搖桿，然後按上方按鍵或右肩鍵 | Prawa gałka, potem górny przycisk lub prawy bumper
        TOUCH_SWIM             | On-screen stick                           | Stick en pantalla                                    | Stick à l’écran                                 | Levetta su schermo                                 | العصا على الشاشة                               | Stick op het scherm                                    | Stick auf dem Bildschirm                                  | 画面のスティック              | 화면 스틱                      | Analógico na tela                                         | Стик на экране                                      | Ekran çubuğu                                  | 屏幕摇杆            | 螢幕搖桿            | Gałka na ekranie
        TOUCH_BUTTON           | On-screen button                          | Botón en pantalla                                    | Bouton à l’écran                                | Tasto su schermo                                   | زر على الشاشة                                  | Knop op het scherm                                     | Taste auf dem Bildschirm                                  | 画面のボタン                | 화면 버튼                      | Botão na tela                                             | Кнопка на экране                                    | Ekran düğmesi                                 | 屏幕按钮            | 螢幕按鈕            | Przycisk na ekranie
        TOUCH_PRESS            | Tap it                                    | Tócalo                                               | Touchez-le                                      | Toccalo                                            | المسه                                          | Tik erop                                               | Antippen                                                  | タップ                   | 탭                          | Toque nele                                                | Коснитесь его                                       | Dokun                                         | 轻触它             | 輕觸它             | Dotknij go

        SLOT_1           | Slot 1     | Partida 1     | Sauvegarde 1     | Salvataggio 1     | الملف 1  | Slot 1    | Spielstand 1      | データ 1 | 슬롯 1 | Salvamento 1     | Сохранение 1  | Kayıt 1   | 存档 1 | 存檔 1 | Zapis 1
        SLOT_2           | Slot 2     | Partida 2     | Sauvegarde 2     | Salvataggio 2     | الملف 2  | Slot 2    | Spielstand 2      | データ 2 | 슬롯 2 | Salvamento 2     | Сохранение 2  | Kayıt 2   | 存档 2 | 存檔 2 | Zapis 2
        SLOT_3           | Slot 3     | Partida 3     | Sauvegarde 3     | Salvataggio 3     | الملف 3  | Slot 3    | Spielstand 3      | データ 3 | 슬롯 3 | Salvamento 3     | Сохранение 3  | Kayıt 3   | 存档 3 | 存檔 3 | Zapis 3
        SLOT_EMPTY       | Empty slot | Partida vacía | Emplacement vide | Salvataggio vuoto | ملف فارغ | Leeg slot | Leerer Spielstand | データなし | 빈 슬롯 | Salvamento vazio | Пустая ячейка | Boş kayıt | 空存档  | 空存檔  | Pusty zapis
        SLOT_MELODIES    | Melodies   | Melodías      | Mélodies         | Melodie           | الألحان  | Melodieën | Melodien          | メロディー | 멜로디  | Melodias         | Мелодии       | Melodiler | 旋律   | 旋律   | Melodie
        SLOT_SECRETS     | Secrets    | Secretos      | Secrets          | Segreti           | الأسرار  | Geheimen  | Geheimnisse       | ひみつ   | 비밀   | Segredos         | Секреты       | Sırlar    | 秘密   | 秘密   | Sekrety
        progress_secrets | Secrets    | Secretos      | Secrets          | Segreti           | الأسرار  | Geheimen  | Geheimnisse       | ひみつ   | 비밀   | Segredos         | Секреты       | Sırlar    | 秘密   | 秘密   | Sekrety
        SLOT_CHOOSE      | Choose     | Elegir        | Choisir          | Scegli            | اختيار   | Kiezen    | Wählen            | えらぶ   | 선택   | Escolher         | Выбрать       | Seç       | 选择   | 選擇   | Wybierz
        SLOT_DELETE      | Delete     | Borrar        | Supprimer        | Elimina           | حذف      | Wissen    | Löschen           | 削除    | 삭제   | Apagar           | Удалить       | Sil       | 删除   | 刪除   | Usuń

        POPUP_WAIT         | Please wait                        | Espera un momento              | Veuillez patienter           | Attendere                         | يرجى الانتظار                         | Even geduld                                      | Bitte warten                                            | お待ちください             | 잠시 기다려 주세요            | Aguarde                               | Подождите                        | Lütfen bekleyin               | 请稍候          | 請稍候          | Proszę czekać
        POPUP_YES          | Yes                                | Sí                             | Oui                          | Sì                                | نعم                                   | Ja                                               | Ja                                                      | はい                  | 예                     | Sim                                   | Да                               | Evet                          | 是            | 是            | Tak
        POPUP_NO           | No                                 | No                             | Non                          | No                                | لا                                    | Nee                                              | Nein                                                    | いいえ                 | 아니요                   | Não                                   | Нет                              | Hayır                         | 否            | 否            | Nie
        POPUP_CANCEL       | Cancel                             | Cancelar                       | Annuler                      | Annulla                           | إلغاء                                 | Annuleren                                        | Abbrechen                                               | キャンセル               | 취소                    | Cancelar                              | Отмена                           | İptal                         | 取消           | 取消           | Anuluj
        POPUP_OK           | OK                                 | Aceptar                        | OK                           | OK                                | حسنًا                                 | OK                                               | OK                                                      | OK                  | 확인                    | OK                                    | ОК                               | Tamam                         | 确定           | 確定           | OK
        POPUP_DELETE_ASK   | Delete this slot?                  | ¿Borrar esta partida?          | Supprimer cette sauvegarde ? | Eliminare questo salvataggio?     | حذف ملف الحفظ هذا؟                    | Dit slot wissen?                                 | Diesen Spielstand löschen?                              | このデータを削除しますか？       | 이 슬롯을 삭제할까요?          | Apagar este salvamento?               | Удалить это сохранение?          | Bu kayıt silinsin mi?         | 删除此存档？       | 刪除此存檔？       | Usunąć ten zapis?
        POPUP_DELETE_SURE  | Are you sure? It cannot be undone. | ¿Seguro? No se puede deshacer. | Vraiment ? C’est définitif.  | Sei sicuro? Non si può annullare. | هل أنت متأكد؟ لا يمكن التراجع عن ذلك. | Weet je het zeker? Dit kan niet ongedaan worden. | Bist du sicher? Das lässt sich nicht rückgängig machen. | 本当によろしいですか？元に戻せません。 | 정말 삭제할까요? 되돌릴 수 없습니다. | Tem certeza? Não é possível desfazer. | Вы уверены? Это нельзя отменить. | Emin misin? Bu geri alınamaz. | 确定吗？此操作无法撤销。 | 確定嗎？此操作無法復原。 | Na pewno? Tego nie można cofnąć.
        POPUP_EXIT_ASK     | Quit the game?                     | ¿Salir del juego?              | Quitter le jeu ?             | Uscire dal gioco?                 | الخروج من اللعبة؟                     | Het spel afsluiten?                              | Spiel beenden?                                          | ゲームを終了しますか？         | 게임을 종료할까요?            | Sair do jogo?                         | Выйти из игры?                   | Oyundan çıkılsın mı?          | 退出游戏？        | 離開遊戲？        | Wyjść z gry?
        POPUP_NO_INTERNET  | No internet connection.            | Sin conexión a internet.       | Pas de connexion Internet.   | Nessuna connessione a Internet.   | لا يوجد اتصال بالإنترنت.              | Geen internetverbinding.                         | Keine Internetverbindung.                               | インターネットに接続されていません。  | 인터넷에 연결되어 있지 않습니다.    | Sem conexão com a internet.           | Нет подключения к интернету.     | İnternet bağlantısı yok.      | 没有网络连接。      | 沒有網路連線。      | Brak połączenia z internetem.
        POPUP_LOBBY_LOCKED | The lobby is still locked.         | El vestíbulo sigue cerrado.    | Le hall est encore fermé.    | L’atrio è ancora chiuso.          | الردهة ما زالت مغلقة.                 | De hal is nog op slot.                           | Das Foyer ist noch verschlossen.                        | ロビーはまだ開いていません。      | 로비는 아직 잠겨 있습니다.       | O saguão ainda está trancado.         | Холл пока закрыт.                | Lobi hâlâ kilitli.            | 大厅尚未解锁。      | 大廳尚未解鎖。      | Hol jest jeszcze zamknięty.
        POPUP_LOBBY_HOW | Find a secret, or finish the story, to open it. | Encuentra un secreto o termina la historia para abrirlo. | Trouvez un secret ou terminez l’histoire pour l’ouvrir. | Trova un segreto o finisci la storia per aprirlo. | اعثر على سر أو أكمل القصة لفتح الردهة. | Vind een geheim of speel het verhaal uit om de hal te openen. | Finde ein Geheimnis oder beende die Geschichte, um das Foyer zu öffnen. | ひみつを見つけるか、物語を終えると開きます。 | 비밀을 찾거나 이야기를 끝까지 마치면 열립니다. | Encontre um segredo ou termine a história para abri-lo. | Найдите секрет или пройдите историю до конца, чтобы открыть холл. | Lobiyi açmak için bir sır bul ya da hikâyeyi bitir. | 找到秘密，或完成整个故事，即可解锁。 | 找到秘密，或完成整個故事，即可解鎖。 | Znajdź sekret albo ukończ historię, aby otworzyć hol.
        POPUP_LINK_ASK     | Open the link?                     | ¿Abrir el enlace?              | Ouvrir le lien ?             | Aprire il link?                   | فتح الرابط؟                           | Link openen?                                     | Link öffnen?                                            | リンクを開きますか？          | 링크를 열까요?              | Abrir o link?                         | Открыть ссылку?                  | Bağlantı açılsın mı?          | 打开链接？        | 開啟連結？        | Otworzyć link?

        CONFLICT_ASK     | The copies of this slot differ. Which do you keep? | Las copias de esta partida no coinciden. ¿Cuál conservas? | Les copies de cette sauvegarde diffèrent. Laquelle garder ? | Le copie di questo salvataggio sono diverse. Quale tenere? | نسختا ملف الحفظ هذا مختلفتان. أيهما تحتفظ بها؟ | De kopieën van dit slot verschillen. Welke wil je houden? | Die Kopien dieses Spielstands weichen ab. Welche behalten? | このデータの内容が一致しません。どちらを残しますか？ | 이 슬롯의 저장 내용이 서로 다릅니다. 어느 쪽을 남길까요? | As cópias deste salvamento são diferentes. Qual manter? | Копии этого сохранения различаются. Какую оставить? | Bu kaydın kopyaları farklı. Hangisi kalsın? | 此存档的两份副本不一致。要保留哪一份？ | 此存檔的兩份副本不一致。要保留哪一份？ | Kopie tego zapisu się różnią. Którą zachować?
        CONFLICT_CURRENT | Current game                                       | Partida actual                                            | Partie en cours                                             | Partita attuale                                            | اللعبة الحالية                                 | Huidig spel                                               | Aktuelles Spiel                                            | プレイ中のデータ                   | 현재 게임                             | Jogo atual                                              | Текущая игра                                        | Mevcut oyun                                 | 当前游戏                | 目前遊戲                | Bieżąca gra
        CONFLICT_FILE    | Saved file                                         | Archivo guardado                                          | Fichier enregistré                                          | File salvato                                               | الملف المحفوظ                                  | Opgeslagen bestand                                        | Gespeicherte Datei                                         | 保存ファイル                     | 저장된 파일                            | Arquivo salvo                                           | Сохранённый файл                                    | Kayıtlı dosya                               | 已保存的文件              | 已儲存的檔案              | Zapisany plik
        CONFLICT_EMPTY   | EMPTY!                                             | ¡VACÍA!                                                   | VIDE !                                                      | VUOTO!                                                     | فارغ!                                          | LEEG!                                                     | LEER!                                                      | データなし！                     | 비어 있음!                            | VAZIO!                                                  | ПУСТО!                                              | BOŞ!                                        | 空！                  | 空！                  | PUSTY!
        CONFLICT_DATE    | Date: {0}                                          | Fecha: {0}                                                | Date : {0}                                                  | Data: {0}                                                  | التاريخ: {0}                                   | Datum: {0}                                                | Datum: {0}                                                 | 日付：{0}                     | 날짜: {0}                           | Data: {0}                                               | Дата: {0}                                           | Tarih: {0}                                  | 日期：{0}              | 日期：{0}              | Data: {0}
        CONFLICT_STAGE   | Stage: {0}                                         | Nivel: {0}                                                | Niveau : {0}                                                | Livello: {0}                                               | المرحلة: {0}                                   | Level: {0}                                                | Level: {0}                                                 | ステージ：{0}                   | 스테이지: {0}                         | Nível: {0}                                              | Уровень: {0}                                        | Bölüm: {0}                                  | 关卡：{0}              | 關卡：{0}              | Poziom: {0}

        SAVING         | Saving         | Guardando             | Sauvegarde             | Salvataggio      | جارٍ الحفظ  | Opslaan           | Speichern                | セーブ中            | 저장 중       | Salvando                 | Сохранение            | Kaydediliyor   | 正在保存 | 正在儲存 | Zapisywanie
        PRESS_ANY_KEY  | Press any key  | Pulsa cualquier tecla | Appuyez sur une touche | Premi un tasto   | اضغط أي زر  | Druk op een toets | Drücke eine Taste        | いずれかのキーを押してください | 아무 키나 누르세요 | Pressione qualquer tecla | Нажмите любую клавишу | Bir tuşa basın | 按任意键 | 按任意鍵 | Naciśnij dowolny klawisz
        TAP_THE_SCREEN | Tap the screen | Toca la pantalla      | Touchez l’écran        | Tocca lo schermo | المس الشاشة | Tik op het scherm | Tippe auf den Bildschirm | 画面をタップ          | 화면을 터치하세요  | Toque na tela            | Коснитесь экрана      | Ekrana dokunun | 轻触屏幕 | 輕觸螢幕 | Dotknij ekranu

        CREDITS_GAME             | Sorvel, a musical puzzle adventure          | Sorvel, una aventura musical de puzles      | Sorvel, une aventure musicale à énigmes     | Sorvel, un’avventura musicale a enigmi      | Sorvel، مغامرة ألغاز موسيقية                | Sorvel, een muzikaal puzzelavontuur         | Sorvel, ein musikalisches Rätselabenteuer   | Sorvel：音楽パズルアドベンチャー                        | Sorvel: 음악 퍼즐 어드벤처                          | Sorvel, uma aventura musical de quebra-cabeças | Sorvel, музыкальное приключение с головоломками | Sorvel, müzikli bir bulmaca macerası        | Sorvel：音乐解谜冒险                              | Sorvel：音樂解謎冒險                              | Sorvel, muzyczna przygoda logiczna
        CREDITS_LIBRARIES        | Libraries                                   | Bibliotecas                                 | Bibliothèques                               | Librerie                                    | المكتبات                                    | Bibliotheken                                | Bibliotheken                                | ライブラリ                                      | 라이브러리                                       | Bibliotecas                                    | Библиотеки                                      | Kütüphaneler                                | 程序库                                        | 程式庫                                        | Biblioteki
        CREDITS_FONTS            | Fonts                                       | Fuentes                                     | Polices                                     | Caratteri                                   | الخطوط                                      | Lettertypen                                 | Schriften                                   | フォント                                       | 글꼴                                          | Fontes                                         | Шрифты                                          | Yazı tipleri                                | 字体                                         | 字型                                         | Czcionki
        CREDITS_DOTNET           | .NET: MIT licence                           | .NET: licencia MIT                          | .NET: licence MIT                           | .NET: licenza MIT                           | .NET: رخصة MIT                              | .NET: MIT-licentie                          | .NET: MIT-Lizenz                            | .NET：MIT ライセンス                             | .NET: MIT 라이선스                              | .NET: licença MIT                              | .NET: лицензия MIT                              | .NET: MIT lisansı                           | .NET：MIT 许可证                               | .NET：MIT 授權條款                              | .NET: licencja MIT
        CREDITS_AETHER           | Aether.Physics2D: MIT licence               | Aether.Physics2D: licencia MIT              | Aether.Physics2D: licence MIT               | Aether.Physics2D: licenza MIT               | Aether.Physics2D: رخصة MIT                  | Aether.Physics2D: MIT-licentie              | Aether.Physics2D: MIT-Lizenz                | Aether.Physics2D：MIT ライセンス                 | Aether.Physics2D: MIT 라이선스                  | Aether.Physics2D: licença MIT                  | Aether.Physics2D: лицензия MIT                  | Aether.Physics2D: MIT lisansı               | Aether.Physics2D：MIT 许可证                   | Aether.Physics2D：MIT 授權條款                  | Aether.Physics2D: licencja MIT
        CREDITS_SKIASHARP        | SkiaSharp: MIT licence                      | SkiaSharp: licencia MIT                     | SkiaSharp: licence MIT                      | SkiaSharp: licenza MIT                      | SkiaSharp: رخصة MIT                         | SkiaSharp: MIT-licentie                     | SkiaSharp: MIT-Lizenz                       | SkiaSharp：MIT ライセンス                        | SkiaSharp: MIT 라이선스                         | SkiaSharp: licença MIT                         | SkiaSharp: лицензия MIT                         | SkiaSharp: MIT lisansı                      | SkiaSharp：MIT 许可证                          | SkiaSharp：MIT 授權條款                         | SkiaSharp: licencja MIT
        CREDITS_HARFBUZZSHARP    | HarfBuzzSharp: MIT licence                  | HarfBuzzSharp: licencia MIT                 | HarfBuzzSharp: licence MIT                  | HarfBuzzSharp: licenza MIT                  | HarfBuzzSharp: رخصة MIT                     | HarfBuzzSharp: MIT-licentie                 | HarfBuzzSharp: MIT-Lizenz                   | HarfBuzzSharp：MIT ライセンス                    | HarfBuzzSharp: MIT 라이선스                     | HarfBuzzSharp: licença MIT                     | HarfBuzzSharp: лицензия MIT                     | HarfBuzzSharp: MIT lisansı                  | HarfBuzzSharp：MIT 许可证                      | HarfBuzzSharp：MIT 授權條款                     | HarfBuzzSharp: licencja MIT
        CREDITS_SILK             | Silk.NET: MIT licence                       | Silk.NET: licencia MIT                      | Silk.NET: licence MIT                       | Silk.NET: licenza MIT                       | Silk.NET: رخصة MIT                          | Silk.NET: MIT-licentie                      | Silk.NET: MIT-Lizenz                        | Silk.NET：MIT ライセンス                         | Silk.NET: MIT 라이선스                          | Silk.NET: licença MIT                          | Silk.NET: лицензия MIT                          | Silk.NET: MIT lisansı                       | Silk.NET：MIT 许可证                           | Silk.NET：MIT 授權條款                          | Silk.NET: licencja MIT
        CREDITS_SDL3CS           | SDL3-CS: MIT licence                        | SDL3-CS: licencia MIT                       | SDL3-CS: licence MIT                        | SDL3-CS: licenza MIT                        | SDL3-CS: رخصة MIT                           | SDL3-CS: MIT-licentie                       | SDL3-CS: MIT-Lizenz                         | SDL3-CS：MIT ライセンス                          | SDL3-CS: MIT 라이선스                           | SDL3-CS: licença MIT                           | SDL3-CS: лицензия MIT                           | SDL3-CS: MIT lisansı                        | SDL3-CS：MIT 许可证                            | SDL3-CS：MIT 授權條款                           | SDL3-CS: licencja MIT
        CREDITS_SDL              | SDL: zlib licence                           | SDL: licencia zlib                          | SDL: licence zlib                           | SDL: licenza zlib                           | SDL: رخصة zlib                              | SDL: zlib-licentie                          | SDL: zlib-Lizenz                            | SDL：zlib ライセンス                             | SDL: zlib 라이선스                              | SDL: licença zlib                              | SDL: лицензия zlib                              | SDL: zlib lisansı                           | SDL：zlib 许可证                               | SDL：zlib 授權條款                              | SDL: licencja zlib
        CREDITS_NOTO_SANS        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans：SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1           | Noto Sans: SIL Open Font License 1.1            | Noto Sans: SIL Open Font License 1.1        | Noto Sans：SIL Open Font License 1.1        | Noto Sans：SIL Open Font License 1.1        | Noto Sans: SIL Open Font License 1.1
        CREDITS_NOTO_SANS_ARABIC | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic：SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1    | Noto Sans Arabic: SIL Open Font License 1.1     | Noto Sans Arabic: SIL Open Font License 1.1 | Noto Sans Arabic：SIL Open Font License 1.1 | Noto Sans Arabic：SIL Open Font License 1.1 | Noto Sans Arabic: SIL Open Font License 1.1
        CREDITS_NOTO_SANS_CJK    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK：SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1       | Noto Sans CJK: SIL Open Font License 1.1        | Noto Sans CJK: SIL Open Font License 1.1    | Noto Sans CJK：SIL Open Font License 1.1    | Noto Sans CJK：SIL Open Font License 1.1    | Noto Sans CJK: SIL Open Font License 1.1
        """;

    /// <summary>The menu's texts, grouped as its screens show them.</summary>
    public static class Menu
    {
        // The main screen and settings.
        public static UILanguageResource Continue { get; } = Resource("MENU_CONTINUE");
        /// <summary>
        /// Serves two places: the main screen, and the header of an empty slot in the slot menu. A
        /// new wording has to suit both, and should stay parallel to Continue, which stands in the
        /// same header once the slot has a game.
        /// </summary>
        public static UILanguageResource NewGame { get; } = Resource("MENU_NEW_GAME");
        /// <summary>
        /// English says level here and stage in CONFLICT_STAGE, but the translations use one word
        /// for both, as in Niveaux and Niveau, or Poziomy and Poziom. Change a translation here and
        /// the conflict card's row and the restart warning need the same change.
        /// </summary>
        public static UILanguageResource Levels { get; } = Resource("MENU_LEVELS");
        /// <summary>
        /// The plural of the word that numbers the slots: Sauvegardes here, Sauvegarde 1 in SLOT_1.
        /// The delete question and the conflict question use that word too, so a translator who
        /// replaces it has to go through the SLOT, POPUP_DELETE and CONFLICT rows as well.
        /// </summary>
        public static UILanguageResource Slots { get; } = Resource("MENU_SLOTS");
        /// <summary>
        /// Names the settings screen. The texts for what it holds are separate resources: Language,
        /// Sound, the two window modes and the two links, with the volumes in the Audio class.
        /// </summary>
        public static UILanguageResource Settings { get; } = Resource("MENU_SETTINGS");
        /// <summary>
        /// Several translations say how to operate the game rather than instructions, such as
        /// Управление in Russian and Kontroller in Turkish. That fits the content of the Controls
        /// class, which lists actions and inputs only, so the label would no longer fit if story or
        /// rules were put under it.
        /// </summary>
        public static UILanguageResource Instructions { get; } = Resource("MENU_INSTRUCTIONS");
        /// <summary>
        /// One label, not the credits themselves. Inside this class the plain name Credits means
        /// this property and hides Texts.Credits, the list for the ending's fireworks; write
        /// Texts.Credits to reach that one. The lines of the credits screen are in CreditLines
        /// below, which likewise hides the constant of the same name in Texts.
        /// </summary>
        public static UILanguageResource Credits { get; } = Resource("MENU_CREDITS");
        /// <summary>
        /// Uses the same verb as the question that Popups.ExitAsk puts before the game quits:
        /// Quitter and Quitter le jeu ?, Beenden and Spiel beenden? Keep the two rows in step, so
        /// that the popup plainly repeats what the player pressed.
        /// </summary>
        public static UILanguageResource Exit { get; } = Resource("MENU_EXIT");
        /// <summary>
        /// Means going back to where the player came from, not one step back in a list. The
        /// translations keep the two apart, Volver against Anterior and 返回 against 上一个, so this
        /// can't stand in for Previous.
        /// </summary>
        public static UILanguageResource Back { get; } = Resource("MENU_BACK");
        /// <summary>
        /// The heading is translated, while the choices under it are not: each row of LanguageNames
        /// has the same text in all its columns, so that a player who is in the wrong language can
        /// still find their own. Within this class the plain name Language is this property, not
        /// the end of the imported namespace's name.
        /// </summary>
        public static UILanguageResource Language { get; } = Resource("MENU_LANGUAGE");
        /// <summary>
        /// Covers all sound, music included, and so is wider than Audio.Effects. The three volumes
        /// and their two buttons have their texts in the Audio class.
        /// </summary>
        public static UILanguageResource Sound { get; } = Resource("MENU_SOUND");
        /// <summary>
        /// Names a display mode, as Window does, and not an action: the Korean text for Window even
        /// says window mode. Neither text tells whether the mode is on or would be switched to, so
        /// the screen that shows it has to make that clear.
        /// </summary>
        public static UILanguageResource FullScreen { get; } = Resource("MENU_FULL_SCREEN");
        /// <summary>
        /// The counterpart of FullScreen. Both are bare nouns in the translations, as in Fenêtre
        /// and Plein écran, so reword them as a pair: one noun beside one command would read as two
        /// different kinds of setting.
        /// </summary>
        public static UILanguageResource Window { get; } = Resource("MENU_WINDOW");

        /// <summary>The two link buttons of the settings, which stay hidden while their addresses are empty.</summary>
        public static UILanguageResource Website { get; } = Resource("MENU_WEBSITE");

        /// <summary>
        /// The second of the two link buttons, under the same rule as Website: hidden while its
        /// address is empty. The text holds no address, so setting or changing the link doesn't
        /// touch this row. Popups.LinkAsk has the question about opening a link.
        /// </summary>
        public static UILanguageResource Community { get; } = Resource("MENU_COMMUNITY");

        /// <summary>The language screen's two arrows.</summary>
        public static UILanguageResource Next { get; } = Resource("MENU_NEXT");

        /// <summary>
        /// Agrees in gender with the word for language, since the arrows step through languages:
        /// French has Précédente for langue, Polish has Poprzedni for język. On arrows that step
        /// through levels the French would be wrong, because niveau is masculine; such arrows need
        /// rows of their own.
        /// </summary>
        public static UILanguageResource Previous { get; } = Resource("MENU_PREVIOUS");

        /// <summary>Each language's own name, in the order of <see cref="eSupportedLanguage"/>.</summary>
        public static IReadOnlyList<UILanguageResource> LanguageNames { get; } =
        [
            .. Enum.GetValues<eSupportedLanguage>()
                .Where(language => language < eSupportedLanguage.MAX)
                .Select(language => Resource($"LANGUAGE_{language}")),
        ];

        /// <summary>The level selector's counter: the text, then found/total.</summary>
        public static UILanguageResource SecretCounter { get; } = Resource("progress_secrets");

        /// <summary>
        /// Tells that a save is under way and is not a command to save: Turkish has Kaydediliyor,
        /// is being saved, and Korean 저장 중, in the middle of saving. It would mislead as the label
        /// of a save button. The row has no dots or full stop in any language.
        /// </summary>
        public static UILanguageResource Saving { get; } = Resource("SAVING");

        /// <summary>The intro's prompt, on a device with keys or buttons and on a touch screen.</summary>
        public static UILanguageResource PressAnyKey { get; } = Resource("PRESS_ANY_KEY");

        /// <summary>
        /// The touch form of PressAnyKey; a device shows one or the other. Both address the player
        /// in the same way within a language, informal in German (Drücke, Tippe) and formal in
        /// French (Appuyez, Touchez), so a change of tone in one row belongs in the other too.
        /// </summary>
        public static UILanguageResource TapTheScreen { get; } = Resource("TAP_THE_SCREEN");

        /// <summary>The options of a level and the warning before a restart.</summary>
        public static class Level
        {
            /// <summary>
            /// The first of four texts that follow a restart: this option, RestartWarning, Confirm,
            /// then RestartDone. The warning opens with the same verb in its own form, Restart and
            /// Restarting, やりなおす and やりなおすと, which ties it to the option just chosen; change the
            /// verb in both rows.
            /// </summary>
            public static UILanguageResource Restart { get; } = Resource("LEVEL_RESTART");
            /// <summary>
            /// Names the consent without saying to what, so it only makes sense next to
            /// RestartWarning, which says what will be lost. It is a row apart from Popups.Ok,
            /// although Korean has 확인 for both: most other columns differ, as in Conferma and OK,
            /// so the two can't be merged.
            /// </summary>
            public static UILanguageResource Confirm { get; } = Resource("LEVEL_CONFIRM");
            /// <summary>
            /// Limits the loss to this level's progress and promises nothing about the rest of the
            /// slot. If a restart ever clears more or less than that, this sentence has to change
            /// in all fifteen languages. It is a statement and not a question, so Confirm answers
            /// it better than Yes would.
            /// </summary>
            public static UILanguageResource RestartWarning { get; } = Resource("LEVEL_RESTART_WARNING");
            /// <summary>
            /// Speaks of the clearing as already done, so it is true only after the progress is
            /// gone; shown earlier, or after a clearing that failed, it would tell the player
            /// something false. It takes up the word progress from the warning.
            /// </summary>
            public static UILanguageResource RestartDone { get; } = Resource("LEVEL_RESTART_DONE");
        }

        /// <summary>The three volumes and the buttons that raise and lower them.</summary>
        public static class Audio
        {
            /// <summary>
            /// The volume over the other two. The translations say general or overall instead of
            /// master, and Russian and Polish use a feminine adjective, Общая and Ogólna, that
            /// leans on an unspoken word for volume. Used as a heading for something else, those
            /// two would no longer agree.
            /// </summary>
            public static UILanguageResource Master { get; } = Resource("AUDIO_MASTER");
            /// <summary>
            /// A plain noun that names what is made louder or quieter, without the word volume.
            /// Show it where the setting is plain, beside its level or its two buttons; alone it
            /// could pass for a list of tunes.
            /// </summary>
            public static UILanguageResource Music { get; } = Resource("AUDIO_MUSIC");
            /// <summary>
            /// Stands for the sounds that are not music. It says only effects, and leaves it to the
            /// sound screen around it to show that sound effects are meant, not visual ones.
            /// Japanese and Chinese do name the sound, 効果音 and 音效.
            /// </summary>
            public static UILanguageResource Effects { get; } = Resource("AUDIO_EFFECTS");
            /// <summary>
            /// One text for all three volumes, and it doesn't say which one it raises. The button's
            /// place beside Master, Music or Effects has to tell that, or the label needs the
            /// volume's name next to it wherever it is shown or read alone.
            /// </summary>
            public static UILanguageResource Louder { get; } = Resource("AUDIO_LOUDER");
            /// <summary>
            /// The opposite of Louder and, like it, shared by the three volumes. Some languages
            /// compare, as in Plus fort and Moins fort, others give an order, as in Artır and
            /// Azalt; within a language both rows take the same form, which a new translation
            /// should keep.
            /// </summary>
            public static UILanguageResource Quieter { get; } = Resource("AUDIO_QUIETER");
        }

        /// <summary>
        /// The instructions: a title for each device, the actions, and for each device what does each action, in the
        /// order of the actions.
        /// </summary>
        public static class Controls
        {
            /// <summary>
            /// The title over KeyboardAndMouseKeys. The two devices share one title and one list,
            /// so a line there may give a key and a mouse action together, as the one for swimming
            /// does. Splitting them into two columns would mean splitting those texts as well, not
            /// just this title.
            /// </summary>
            public static UILanguageResource KeyboardAndMouse { get; } = Resource("INSTRUCTIONS_KEYBOARD_MOUSE");
            /// <summary>
            /// The title over PadKeys. English and Polish say Pad, most other columns their usual
            /// word for a controller, as in Manette or コントローラー. It names no brand, which fits a
            /// list that calls the buttons by position.
            /// </summary>
            public static UILanguageResource Pad { get; } = Resource("INSTRUCTIONS_PAD");
            /// <summary>
            /// The title over TouchKeys. Four of the six lines in that list are the same on-screen
            /// button text, so here the title and the actions beside the lines tell the player more
            /// than the lines do.
            /// </summary>
            public static UILanguageResource Touch { get; } = Resource("INSTRUCTIONS_TOUCH");

            /// <summary>Swim, sprint, sing creation, conservation and destruction, press something.</summary>
            public static IReadOnlyList<UILanguageResource> Actions { get; } =
                Resources(
                    "ACTION_SWIM",
                    "ACTION_SPRINT",
                    "ACTION_SING_CREATION",
                    "ACTION_SING_CONSERVATION",
                    "ACTION_SING_DESTRUCTION",
                    "ACTION_PRESS"
                );

            /// <summary>
            /// Runs in step with Actions: the entry at index 2, J or 1, belongs to the action at
            /// index 2, sing creation. A new action therefore needs an entry at the same index
            /// here, in PadKeys and in TouchKeys, or every later line is put beside the wrong
            /// action. These are only words: changing a binding doesn't change them, so edit the
            /// rows along with it.
            /// </summary>
            public static IReadOnlyList<UILanguageResource> KeyboardAndMouseKeys { get; } =
                Resources(
                    "KEYS_SWIM",
                    "KEYS_SPRINT",
                    "KEYS_SING_CREATION",
                    "KEYS_SING_CONSERVATION",
                    "KEYS_SING_DESTRUCTION",
                    "KEYS_PRESS"
                );

            /// <summary>
            /// Same order and length as Actions, so index 1, Triggers, goes with sprint and index
            /// 3, West button, with conservation. Buttons are named by where they lie, since the
            /// letters and signs on them differ between pads: English uses compass points, the
            /// others below, left and right. The last entry describes two steps, aim with the right
            /// stick and then press, and has to keep that order.
            /// </summary>
            public static IReadOnlyList<UILanguageResource> PadKeys { get; } =
                Resources(
                    "PAD_SWIM",
                    "PAD_SPRINT",
                    "PAD_SING_CREATION",
                    "PAD_SING_CONSERVATION",
                    "PAD_SING_DESTRUCTION",
                    "PAD_PRESS"
                );

            /// <summary>Sprint and the three songs each have a button of their own on the screen.</summary>
            public static IReadOnlyList<UILanguageResource> TouchKeys { get; } =
                Resources("TOUCH_SWIM", "TOUCH_BUTTON", "TOUCH_BUTTON", "TOUCH_BUTTON", "TOUCH_BUTTON", "TOUCH_PRESS");
        }

        /// <summary>
        /// The slot menu. A slot's header is <see cref="NewGame"/> when it is empty, else <see cref="Continue"/>; the
        /// sandbox and the stages take their names from <see cref="StageNames"/>.
        /// </summary>
        public static class Slot
        {
            /// <summary>Slots 1, 2 and 3.</summary>
            public static IReadOnlyList<UILanguageResource> Names { get; } = Resources("SLOT_1", "SLOT_2", "SLOT_3");

            /// <summary>
            /// Describes a slot with nothing in it; the header of such a slot is NewGame, which
            /// says what choosing it does. It is also a different text from Conflict.Empty, which
            /// is in capitals with an exclamation mark and warns about an empty copy.
            /// </summary>
            public static UILanguageResource Empty { get; } = Resource("SLOT_EMPTY");
            /// <summary>
            /// A label without a place for a number, so a count has to be shown beside it and not
            /// put in with a format. Being a plural without a count, it stays right for 0, 1 or
            /// many, and needs none of the plural forms that languages such as Russian and Polish
            /// have.
            /// </summary>
            public static UILanguageResource Melodies { get; } = Resource("SLOT_MELODIES");
            /// <summary>
            /// Has the same words as SecretCounter in all fifteen languages, but from a row of its
            /// own, SLOT_SECRETS beside progress_secrets. Changing one leaves the other as it was,
            /// so edit both rows if the slot menu and the level selector are to go on using one
            /// word.
            /// </summary>
            public static UILanguageResource Secrets { get; } = Resource("SLOT_SECRETS");
            /// <summary>
            /// Picks a slot without saying whether a game starts or goes on; the header, NewGame or
            /// Continue, says that. That is why one text does for empty and used slots alike.
            /// </summary>
            public static UILanguageResource Choose { get; } = Resource("SLOT_CHOOSE");
            /// <summary>
            /// Leads to Popups.DeleteAsk and then Popups.DeleteSure, so the word itself removes
            /// nothing yet. The first question repeats its verb, Borrar and ¿Borrar esta partida?,
            /// Wissen and Dit slot wissen?; keep them alike.
            /// </summary>
            public static UILanguageResource Delete { get; } = Resource("SLOT_DELETE");
        }

        /// <summary>The popups' questions and buttons.</summary>
        public static class Popups
        {
            /// <summary>
            /// Asks for patience and nothing else: it is no question, so neither Yes and No nor Ok
            /// answers it. It gives no reason for the wait, which lets it serve any task but tells
            /// the player nothing if the task goes on for long.
            /// </summary>
            public static UILanguageResource Wait { get; } = Resource("POPUP_WAIT");
            /// <summary>
            /// Answers the questions put so that yes means go ahead: DeleteAsk, DeleteSure, ExitAsk
            /// and LinkAsk. Keep a new question in that form. One such as Keep this slot? would
            /// turn the meaning of the button round, and players who press by habit would lose a
            /// game.
            /// </summary>
            public static UILanguageResource Yes { get; } = Resource("POPUP_YES");
            /// <summary>
            /// The refusal that goes with Yes; for the four questions here it means that things
            /// stay as they are. English, Spanish and Italian have the same word, yet each still
            /// fills its own column: a text left out would shift all later languages by one.
            /// </summary>
            public static UILanguageResource No { get; } = Resource("POPUP_NO");
            /// <summary>
            /// Calls off something begun, where No answers a question. The two are not
            /// interchangeable: under Delete this slot? the word cancel can be read as calling off
            /// the question or as agreeing to remove the slot, which No doesn't allow.
            /// </summary>
            public static UILanguageResource Cancel { get; } = Resource("POPUP_CANCEL");
            /// <summary>
            /// Suits a message that only has to be read, such as NoInternet or LobbyLocked, where
            /// there is nothing to refuse. After a question it would leave open which answer was
            /// given. Not all languages write OK: Spanish has Aceptar and Turkish Tamam, so leave
            /// the button room for a longer word.
            /// </summary>
            public static UILanguageResource Ok { get; } = Resource("POPUP_OK");

            /// <summary>A slot is deleted in two steps: this question, then <see cref="DeleteSure"/>.</summary>
            public static UILanguageResource DeleteAsk { get; } = Resource("POPUP_DELETE_ASK");

            /// <summary>
            /// Comes only after DeleteAsk, because most columns don't say what is about to be lost:
            /// English asks just Are you sure? It can't be borrowed for some other step that has no
            /// way back, since the Korean text does name the deletion, 정말 삭제할까요?
            /// </summary>
            public static UILanguageResource DeleteSure { get; } = Resource("POPUP_DELETE_SURE");

            /// <summary>Asked before the game quits, from the main screen and from the skip popup.</summary>
            public static UILanguageResource ExitAsk { get; } = Resource("POPUP_EXIT_ASK");

            /// <summary>
            /// States the lack of a connection and not what failed because of it, so it can follow
            /// any action that needs the network. It offers no retry; if a popup should offer one,
            /// it needs a new question, as this sentence can't be answered with Yes or No.
            /// </summary>
            public static UILanguageResource NoInternet { get; } = Resource("POPUP_NO_INTERNET");
            /// <summary>
            /// Tells only that the lobby is shut, and still hints that it can be opened. The way to
            /// open it is the separate text LobbyHow, so that the short message and its explanation
            /// can be laid out apart. A change to what unlocks the lobby touches that row and not
            /// this one.
            /// </summary>
            public static UILanguageResource LobbyLocked { get; } = Resource("POPUP_LOBBY_LOCKED");

            /// <summary>Under <see cref="LobbyLocked"/>: what opens the lobby.</summary>
            public static UILanguageResource LobbyHow { get; } = Resource("POPUP_LOBBY_HOW");
            /// <summary>
            /// Doesn't name the link or its address, so the player knows only from the button just
            /// pressed, Website or Community, where it leads. The row has no {0}; to show the
            /// target in the question, a placeholder has to be added in each language and the text
            /// then formatted.
            /// </summary>
            public static UILanguageResource LinkAsk { get; } = Resource("POPUP_LINK_ASK");
        }

        /// <summary>
        /// A slot whose copy in memory and copy in its file differ: the question, the two answers, and what a card
        /// shows of a copy (<see cref="Date"/> and <see cref="Stage"/> take one argument).
        /// </summary>
        public static class Conflict
        {
            /// <summary>
            /// Asks which copy to keep, so its answers are Current and File; Yes and No would make
            /// no sense here. It says this slot without a number, so the popup has to appear where
            /// the slot is known or show the slot's name too. Keeping one copy means giving up the
            /// other, which the question leaves for the player to infer.
            /// </summary>
            public static UILanguageResource Ask { get; } = Resource("CONFLICT_ASK");

            /// <summary>Keeps the copy in memory, the game being played.</summary>
            public static UILanguageResource Current { get; } = Resource("CONFLICT_CURRENT");

            /// <summary>Keeps the copy in the slot's file.</summary>
            public static UILanguageResource File { get; } = Resource("CONFLICT_FILE");

            /// <summary>
            /// Marks a copy that holds no game, so that the player doesn't keep it by mistake and
            /// lose the other. The capitals are typed into each row and not made by code, which
            /// spares the menu the letter case rules of each language; Chinese, Japanese, Korean
            /// and Arabic have no capitals and rely on the exclamation mark.
            /// </summary>
            public static UILanguageResource Empty { get; } = Resource("CONFLICT_EMPTY");
            /// <summary>
            /// A format with one argument, the date already written out as text or a value that
            /// formats itself. The label's colon belongs to the row because it differs: French has
            /// a space before it, Japanese and Chinese a full-width one. Pass the date alone,
            /// without a colon. Shown without formatting, the text would display {0} as it stands.
            /// </summary>
            public static UILanguageResource Date { get; } = Resource("CONFLICT_DATE");
            /// <summary>
            /// Takes one argument in place of {0}, the stage to show. With X as the argument,
            /// English gives Stage: X, French Niveau : X and Japanese ステージ：X. Pass a name that is
            /// already in the player's language: the format translates the label only, so an
            /// English name would stay English inside a Japanese line.
            /// </summary>
            public static UILanguageResource Stage { get; } = Resource("CONFLICT_STAGE");
        }

        /// <summary>
        /// The credits, a line each from top to bottom: the game, then the libraries and fonts that it uses, each with
        /// its licence.
        /// </summary>
        public static IReadOnlyList<UILanguageResource> CreditLines { get; } =
            Resources(
                "CREDITS_GAME",
                "CREDITS_LIBRARIES",
                "CREDITS_DOTNET",
                "CREDITS_AETHER",
                "CREDITS_SKIASHARP",
                "CREDITS_HARFBUZZSHARP",
                "CREDITS_SILK",
                "CREDITS_SDL3CS",
                "CREDITS_SDL",
                "CREDITS_FONTS",
                "CREDITS_NOTO_SANS",
                "CREDITS_NOTO_SANS_ARABIC",
                "CREDITS_NOTO_SANS_CJK"
            );

        /// <summary>
        /// Turns each key into a resource and keeps the order and number of the keys, which the
        /// side-by-side lists of Controls depend on. Repeated keys are not merged: TOUCH_BUTTON
        /// four times in TouchKeys gives four entries, so the list still has six, one for each
        /// action. The array is filled at once, when the property that calls this is set up, and
        /// not on each read. It is private to Menu, but the nested classes can call it because they
        /// lie inside Menu.
        /// </summary>
        private static UILanguageResource[] Resources(params string[] keys) => [.. keys.Select(Resource)];
    }
}
